/*
 * Checks that best fit picks a font size at which a long word fits the label's width on one line,
 * by measuring the word again with best fit off.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class BestFitTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Best_fit_shrinks_a_long_word_before_splitting_it_across_lines()
    {
        var go = new GameObject("label", typeof(RectTransform));
        ((RectTransform)go.transform).sizeDelta = new Vector2(160, 200);
        var label = go.AddComponent<Text>();
        label.text = "Legendary";
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = 10;
        label.resizeTextMaxSize = 60;

        // Read while best fit is on; the measurements below need it off so that fontSize sets the
        // width.
        var used = label.renderedFontSize;

        label.resizeTextForBestFit = false;
        label.fontSize = 60;
        // Proves that shrinking was needed at all.
        Assert.True(label.preferredWidth > 160, "at the largest size the word is wider than the label");
        label.fontSize = (int)used;
        Assert.True(label.preferredWidth <= 160.5f, $"at the size best fit chose ({used}) the word fits on one line");
    }
}
