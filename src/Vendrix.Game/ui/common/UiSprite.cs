using Vendrix.Engine.Assets;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Common;

/// <summary>Sprites of the painted atlases by atlas and name; an image shows only while it has a sprite.</summary>
internal static class UiSprite
{
    public static Sprite? Load(string atlas, string name)
        => string.IsNullOrEmpty(atlas) || string.IsNullOrEmpty(name) ? null : Resources.Load<Sprite>("Atlas/" + atlas + "/" + name);

    public static void SetSprite(Image? image, string atlas, string? name)
    {
        if (image == null) return;
        image.sprite = string.IsNullOrEmpty(name) ? null : Load(atlas, name);
        image.enabled = image.sprite != null;
    }

    /// <summary>A cell "atlas|sprite", or a bare sprite name of <paramref name="defaultAtlas"/>.</summary>
    public static void SetIcon(Image? image, string defaultAtlas, string? cell)
    {
        if (string.IsNullOrEmpty(cell))
        {
            SetSprite(image, defaultAtlas, null);
            return;
        }
        var bar = cell.IndexOf('|');
        if (bar < 0) SetSprite(image, defaultAtlas, cell);
        else SetSprite(image, cell[..bar], cell[(bar + 1)..]);
    }
}
