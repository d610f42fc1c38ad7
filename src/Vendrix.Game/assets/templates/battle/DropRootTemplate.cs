using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Assets.Templates.Battle;

/// <summary>The fight scene UI's layer of flying pickups: a full-screen layer that takes no touch, with its hidden coin icon.</summary>
public static class DropRootTemplate
{
    public const float IconSize = 72f;

    public static DropRoot Place(Transform parent)
    {
        var icon = Ui.Icon("DropItem", MainAtlas.Name, "Icon_Gold", IconSize);
        var layer = Ui.Root("DropRoot").Child(icon);
        var item = icon.go.AddComponent<DropItem>();
        icon.go.SetActive(false);
        item.Icon = icon.go.GetComponent<Image>();
        layer.rect.SetParent(parent, false);
        var root = layer.go.AddComponent<DropRoot>();
        root.ItemPrefab = item;
        return root;
    }
}
