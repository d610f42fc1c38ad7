/*
 * Draws one cell from its chest row and passes clicks to the handler its owner sets. SetData keeps
 * the row, binds the button and redraws; RefreshUI and OnStartGuide redraw from the kept row, so
 * the free look follows the guide state at the time of the call.
 */
using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Home;

/// <summary>
/// One chest cell of the shelf: the chest, the gold it holds and its diamond price, or "free" in large letters
/// while the first-chest guide makes it free. A click opens the pop-up.
/// </summary>
public class ChestItem : Behaviour
{
    public const int FreeText = 2000011;
    public static readonly Vector2 FreeAt = new(-51.9f, -247.1f);
    public static readonly Vector2 PriceAt = new(-135.2f, -247.1f);
    public const float FreeScale = 1.5f;

    public GameObject? Btn;
    public Text? RewardCoin;
    public GameObject? ChestRoot;
    public Image? ImgCost;
    public GameObject? chestObj;
    public Text? Cost;
    public ShopChestConfigData? data;
    public Action<ShopChestConfigData>? OnClick;
    bool bound;

    public void SetData(ShopChestConfigData row)
    {
        data = row;
        Bind();
        RefreshUI();
    }

    void Bind()
    {
        // The button is bound on the first SetData only; Clicked reads data at click time, so a
        // later row needs no new binding.
        if (bound) return;
        bound = true;
        Btn.SetClickEvent(Clicked);
    }

    void Clicked()
    {
        if (data != null) OnClick?.Invoke(data);
    }

    public void RefreshUI()
    {
        if (data == null) return;
        CommonFunction.SetTxt(RewardCoin, data.RewardCoinNum.ToString(CultureInfo.InvariantCulture));
        // Replace destroys the model passed in, so its result must be stored even when it is null.
        chestObj = ChestModel.Replace(chestObj, ChestRoot, data.ChestId);
        var free = ChestOpening.IsFreeLook(data);
        if (Cost)
        {
            if (free) CommonFunction.SetTxt(Cost, FreeText);
            else CommonFunction.SetTxt(Cost, data.CostDiamond.ToString(CultureInfo.InvariantCulture));
            // Scale and place are set in both cases, so a cell leaving the free look goes back
            // from 1.5 to 1 and from x -51.9 to -135.2.
            var t = Cost!.rectTransform;
            t.localScale = Vector3.one * (free ? FreeScale : 1f);
            t.anchoredPosition = free ? FreeAt : PriceAt;
        }
        if (ImgCost) ImgCost!.gameObject.SetActive(!free);
    }

    public void OnStartGuide() => RefreshUI();
}
