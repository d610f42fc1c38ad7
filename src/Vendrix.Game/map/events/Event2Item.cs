using System.Globalization;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using static Vendrix.Data.Tables.MapEventData;

namespace Vendrix.Map;

/// <summary>One goods cell of the event shop: the equipment it sells, its count and its price (red while short).</summary>
public class Event2Item : Behaviour
{
    public const string QualityAtlas = "Main_Atlas";
    public const string EquipAtlas = "Equip_Atlas";

    public Image? imgQuality;
    public Image? imgIcon;
    public Image? imgType;
    public Text? txtName;
    public Text? txtNum;
    public Text? txtDesc;
    public Text? txtCost;
    public GameObject? goBtn;
    public Image? imgCost;
    public GameObject? goMask;

    /// <summary>Which goods of the event (0 to 2) the cell shows; the confirmation's copy takes the index of the cell it copies.</summary>
    public int Index = -1;

    public EventAction? Event { get; private set; }

    public void SetData(string data, Action<object?> click)
        => SetData(string.IsNullOrEmpty(data) ? null : new EventAction(data), click);

    /// <summary>Shows the goods of <paramref name="set"/>, or hides the cell when there are none.</summary>
    public void SetData(EventAction? set, Action<object?> click)
    {
        Event = set;
        goBtn.SetClickEvent(click, this);
        gameObject.SetActive(set != null);
        if (set == null) return;
        if (goBtn) goBtn!.SetActive(true);
        if (goMask) goMask!.SetActive(false);
        Fill();
    }

    void Fill()
    {
        var set = Event;
        var row = set != null && set.Value.Length > 0 ? RefEquipList.Instance.Get(set.Value[0]) : null;
        if (set == null || row == null)
        {
            gameObject.SetActive(false);
            return;
        }
        CommonFunction.SetTxt(txtName, row.Name_Local);
        CommonFunction.SetTxt(txtDesc, row.Desc_Local);
        imgIcon.SetSprite(EquipAtlas, row.IconName);
        var equip = IsEquip(set);
        if (imgIcon) imgIcon!.transform.localPosition = equip ? Vector3.zero : new Vector3(0f, 10f, 0f);
        CommonFunction.SetTxt(txtNum, equip ? "" : "x" + Convert.ToString(set.DescFormat[0], CultureInfo.InvariantCulture));
        imgQuality.SetSprite(QualityAtlas, equip ? CommonFunction.GetQualityImgName(row.Quality) : "Quality_Normal");
        if (txtName) txtName!.color = equip ? CommonFunction.GetQualityColor(row.Quality) : Color.white;
        imgType.SetSprite(EquipAtlas, equip ? CommonFunction.GetEquipTypeIcon(row.EquipType) : null);
        RefreshButton();
    }

    static bool IsEquip(EventAction set) => set.Action.Length > 0 && set.Action[0] == ActionType.Equip;

    /// <summary>The price in gold, or in diamonds for equipment; red while the balance is below it.</summary>
    public void RefreshButton()
    {
        var set = Event;
        if (set == null) return;
        var price = Price(set);
        var equip = IsEquip(set);
        CommonFunction.SetTxt(txtCost, price.ToString(CultureInfo.InvariantCulture));
        imgCost.SetSprite(QualityAtlas, equip ? "Icon_Diamond" : "Icon_Gold");
        var player = PlayerData.Instance;
        var balance = equip ? player.Diamond : player.Gold;
        if (txtCost) txtCost!.color = balance < price ? CommonFunction.colorRed : Color.white;
    }

    public static int Price(EventAction set) => set.ChoiceFormat.Length > 0 && set.ChoiceFormat[0] is int p ? p : 0;

    public void SetSold()
    {
        if (goBtn) goBtn!.SetActive(false);
        if (goMask) goMask!.SetActive(true);
    }
}
