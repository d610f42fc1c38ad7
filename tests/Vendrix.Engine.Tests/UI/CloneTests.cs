/*
 * Checks that Instantiate copies a widget with its children, keeps its rect values relative to the
 * new parent, and gives the copy layout settings of its own.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class CloneTests
{
    [Fact]
    public void A_copied_widget_keeps_its_rect_look_and_layout_under_its_new_parent()
    {
        using var ui = new UiFixture();
        var template = UiFixture.Rect("card", ui.Root, Vector2.zero, new Vector2(200, 300), typeof(Image), typeof(HorizontalLayoutGroup));
        template.anchorMin = template.anchorMax = template.pivot = new Vector2(0, 1);
        template.anchoredPosition = new Vector2(30, -40);
        template.GetComponent<HorizontalLayoutGroup>()!.padding = new RectOffset(5, 5, 5, 5);
        var label = UiFixture.Rect("label", template, Vector2.zero, new Vector2(100, 50), typeof(Text)).GetComponent<Text>()!;
        label.text = "<b>胜利</b>";
        label.fontSize = 50;
        var holder = UiFixture.Rect("holder", ui.Root, new Vector2(200, 0), new Vector2(400, 400));

        var copy = EngineObject.Instantiate(template.gameObject, holder);
        var rt = (RectTransform)copy.transform;
        Assert.Equal(new Vector2(30, -40), rt.anchoredPosition);
        Assert.Equal(new Vector2(200, 300), rt.sizeDelta);
        // The copy hangs from the holder's top-left corner.
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // The holder is 400 x 400 about its centre, so its top-left is (-200, 200); the card's
        // offset (30, -40) leads to (-170, 160). Index 1 of the corners is the top-left one.
        Assert.Equal(holder.TransformPoint(new Vector3(-200 + 30, 200 - 40, 0)), corners[1]);
        var copiedLabel = copy.GetComponentInChildren<Text>()!;
        Assert.Equal("<b>胜利</b>", copiedLabel.text);
        Assert.Equal(50, copiedLabel.fontSize);
        // Padding is an object, so a copy sharing it would change the template as well. The
        // template's 5 must survive the write.
        copy.GetComponent<HorizontalLayoutGroup>()!.padding.left = 40;
        Assert.Equal(5, template.GetComponent<HorizontalLayoutGroup>()!.padding.left);
    }
}
