using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.UI.Guide;

namespace Vendrix.Home;

/// <summary>
/// The shop's chest shelf: one cell per chest row listed on the shelf (type 1) of the player's current chapter, in
/// table order, each a guide target (104, its index). A cell's click opens the shop's chest pop-up.
/// </summary>
public class ChestPanel : Behaviour
{
    public const string ItemTemplate = "Prefab/UI/ChestItem";
    public const int ShelfType = 1;
    public const int GuideLargeId = 104;

    public readonly List<ChestItem> items = new();
    public Transform? ContentRoot;

    /// <summary>What a cell's click does (the shop page points it at its pop-up).</summary>
    public Action<ShopChestConfigData>? OnClickChest;

    /// <summary>The rows the shelf lists for a chapter, in table order.</summary>
    public static List<ShopChestConfigData> RowsFor(int chapter)
    {
        var rows = new List<ShopChestConfigData>();
        foreach (var row in RefShopChestConfigList.Instance.refList)
            if (row.Chapter == chapter && row.Type == ShelfType) rows.Add(row);
        return rows;
    }

    public void SetData()
    {
        foreach (var item in items)
            if (item) Destroy(item.gameObject);
        items.Clear();
        var template = Engine.Assets.Resources.Load<GameObject>(ItemTemplate);
        if (template == null)
        {
            Log.Once(LogLevel.Warning, "chest-item", "the chest shelf has no cell template; it stays empty");
            return;
        }
        var rows = RowsFor(PlayerData.Instance.CurrentLevel);
        for (var i = 0; i < rows.Count; i++)
        {
            var go = Instantiate(template, ContentRoot ? ContentRoot! : transform);
            go.transform.localScale = Vector3.one;
            go.transform.localPosition = Vector3.zero;
            var item = go.GetComponent<ChestItem>();
            if (item == null)
            {
                Destroy(go);
                continue;
            }
            item.OnClick = Clicked;
            item.SetData(rows[i]);
            items.Add(item);
            GuideFlag.AddGuideFlag(go, GuideLargeId, i);
        }
    }

    void Clicked(ShopChestConfigData row) => OnClickChest?.Invoke(row);

    public void RefreshAllItems()
    {
        foreach (var item in items) item.RefreshUI();
    }

    public void OnStartGuide()
    {
        foreach (var item in items) item.OnStartGuide();
    }
}
