using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Clicks;

/// <summary>A price tag bound to a row of the diamond-cost table: shows the price and pays it.</summary>
public class DiamondCostMono : Behaviour
{
    public Image? ImgSrc;
    public Image? ImgCost;
    public Text? TxtCost;
    public int Id;
    public DiamondCostConfigData? data;

    public override void OnEnable()
    {
        data = RefDiamondCostConfigList.Instance.Get(Id);
        if (data == null) return;
        ImgCost.SetSprite("Main_Atlas", "Icon_Diamond");
        if (ImgSrc != null) ImgSrc.gameObject.SetActive(false);
        if (TxtCost == null) return;
        TxtCost.text = data.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TxtCost.color = PlayerData.Instance.Diamond < data.Cost ? CommonFunction.colorRed : Color.white;
    }

    public int GetCost() => data != null ? data.Cost : 0;

    /// <summary>Pays the price; true when paid (the callback has run). A tag without its row never pays.</summary>
    public bool Procressing(Action? completeCallback, string mark)
    {
        data ??= RefDiamondCostConfigList.Instance.Get(Id);
        if (data == null)
        {
            Log.Error($"price tag {Id} on {gameObject.name} has no DiamondCostConfig row; nothing bought");
            UiSound.Play(AudioManager.Sound_Fail);
            return false;
        }
        var paid = CommonFunction.ProcessingPlayerCT(GetCost(), false, Vector3.zero, () =>
        {
            UiSound.Play(AudioManager.Sound_Ok);
            completeCallback?.Invoke();
        }, false, mark);
        if (paid) return true;
        UiSound.Play(AudioManager.Sound_Fail);
        WndHint.Instance.Show(RefLanguageList.Instance.Get(40037, PlayerData.Instance.Diamond));
        return false;
    }
}
