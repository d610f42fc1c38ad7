using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Scroll;

/// <summary>Switches off the drawn content of a horizontal grid's cells while they are off screen.</summary>
public class ScrollViewOptimizer : Behaviour
{
    [NotCloned] public List<GameObject> items = new();
    [NotCloned] public List<GameObject> itemChilds = new();
    public Vector2 edge;
    public float checkOffset;
    public GridLayoutGroup? Grid;

    /// <summary>Keeps the given lists (not copies); the band is one cell plus half the screen either side of zero.</summary>
    public void Init(List<GameObject> items, List<GameObject> itemChilds)
    {
        var cell = Grid != null ? Grid.cellSize.x + Grid.spacing.x : 0f;
        var reach = cell + Screen.width / 2;
        edge = new Vector2(-reach, reach);
        this.items = items;
        this.itemChilds = itemChilds;
    }

    public override void Update()
    {
        var gridX = Grid != null ? Grid.transform.localPosition.x : 0f;
        ItemCuller.Cull(items, itemChilds, item => item.transform.localPosition.x + gridX + checkOffset, edge.x, edge.y);
    }
}
