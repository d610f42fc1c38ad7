using Vendrix.Assets.Art;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Assets.Templates.Dev;

/// <summary>The developer windows' labels: a label, or a button's "Txt" label, reads its text from the language table.</summary>
public static class DevTemplateText
{
    public static UiNode Keyed(this UiNode node, int textId)
    {
        var label = node.go.GetComponent<Text>() != null ? node.go : node.go.transform.Find("Txt")!.gameObject;
        label.AddComponent<LanguageMono>().Key = textId;
        return node;
    }
}
