using Vendrix.Engine.Core;

namespace Vendrix.Engine.UI;

/// <summary>One cell of a <see cref="LoopGridView"/>.</summary>
public class LoopGridViewItem : Behaviour
{
    public int ItemIndex { get; internal set; } = -1;
    public int Row { get; internal set; }
    public int Column { get; internal set; }
    public LoopGridView? ParentGridView { get; internal set; }
    public string ItemPrefabName { get; internal set; } = "";

    /// <summary>Game code sets this the first time it sets the cell object up, so reused objects are set up once.</summary>
    public bool IsInitHandlerCalled { get; set; }

    public object? UserObjectData { get; set; }

    public RectTransform rectTransform => (RectTransform)transform;
}
