using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Panels;

namespace Vendrix.DevTools;

/// <summary>
/// The battle test window's card picker: one card per unit row, in table order, at the asked star and the row's
/// starting level. A click hands the tile to the callback and leaves the picker open, so several units can be made in
/// a row.
/// </summary>
public class FightTestSelectCardPanel : Behaviour
{
    public const float TileScale = 0.7f;

    public GameObject? CloseBtn;
    public Transform? Content;
    public GameobjectPool? pool;
    public List<BaseCardItem> items = new();
    public List<FightUnit> fightUnits = new();
    public Action<BaseCardItem>? itemClickCallback;
    public bool inited;

    CardTiles? tiles;

    /// <summary>Shows the picker with every unit card at <paramref name="star"/>; the side is not used.</summary>
    public void Open(UnitType unitType, int star, Action<BaseCardItem>? itemClickCallback)
    {
        if (!inited)
        {
            inited = true;
            tiles = CardTiles.Under(transform);
            pool = tiles.pool;
            CommonFunction.SetButtonClick(CloseBtn, _ => gameObject.SetActive(false));
        }
        gameObject.SetActive(true);
        this.itemClickCallback = itemClickCallback;
        fightUnits.Clear();
        foreach (var row in RefMonsterList.Instance.refList)
            fightUnits.Add(new FightUnit(row.ID, star, row.InitialLevel, CardType.Monster));
        if (tiles == null || !Content) return;
        tiles.Fill(fightUnits, Content!, OnItemClick, transform.parent, TileScale);
        items.Clear();
        items.AddRange(tiles.items);
        // Tiles come back from the pool in any order; the grid lays them out in table order.
        foreach (var item in items) item.transform.SetAsLastSibling();
        // The refill put every tile at the origin; lay the grid out again now, not when something next moves it.
        LayoutRebuilder.ForceRebuildLayoutImmediate(Content as RectTransform);
    }

    void OnItemClick(object? param)
    {
        if (param is BaseCardItem item && itemClickCallback != null) itemClickCallback(item);
    }
}
