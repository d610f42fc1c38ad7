using Vendrix.Engine.UI;

namespace Vendrix.UI.Common;

/// <summary>Icon cells of the tables on images: "atlas|sprite", or a bare sprite name of a default atlas.</summary>
internal static class UiSprite
{
    public static void SetIcon(Image? image, string defaultAtlas, string? cell)
    {
        if (string.IsNullOrEmpty(cell))
        {
            image.SetSprite(defaultAtlas, null);
            return;
        }
        var bar = cell.IndexOf('|');
        if (bar < 0) image.SetSprite(defaultAtlas, cell);
        else image.SetSprite(cell[..bar], cell[(bar + 1)..]);
    }
}
