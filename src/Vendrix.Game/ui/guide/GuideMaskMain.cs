using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using EngineInput = Vendrix.Engine.Input.Input;

namespace Vendrix.UI.Guide;

/// <summary>
/// A develop-mode panel for trying the mask: four overlay buttons close the manager's mask or play it on one of
/// three targets (2 s delay, no callbacks, scale 1).
/// </summary>
public class GuideMaskMain : Behaviour
{
    public const string CloseLabel = "=============  Close GuideMask  =============";
    public const float TestDelay = 2f;

    static GuideMaskMain? self;

    public RectTransform? Target1;
    public RectTransform? Target2;
    public RectTransform? Target3;

    public static GuideMaskMain? Self => self ? self : null;

    public override void Awake()
    {
        self = this;
        var mask = FindFirst<GuideMask>();
        if (mask) mask!.Close();
    }

    public override void OnDestroy()
    {
        if (self == this) self = null;
    }

    /// <summary>The buttons' labels and screen boxes, top to bottom.</summary>
    public IEnumerable<(string label, Rect box)> Buttons()
    {
        const float width = 620f, height = 60f, gap = 10f;
        var top = Screen.height - 120f;
        var labels = new[] { CloseLabel, TargetLabel(1), TargetLabel(2), TargetLabel(3) };
        for (var i = 0; i < labels.Length; i++)
            yield return (labels[i], new Rect(10f, top - i * (height + gap), width, height));
    }

    public static string TargetLabel(int n) => "=============  Target " + n + "  =============";

    public override void Update()
    {
        if (!EngineInput.GetMouseButtonDown(0)) return;
        var p = EngineInput.mousePosition;
        var i = 0;
        foreach (var (_, box) in Buttons())
        {
            if (box.Contains(new Vector2(p.x, p.y)))
            {
                Press(i);
                return;
            }
            i++;
        }
    }

    /// <summary>What button <paramref name="index"/> does: 0 closes the mask, 1-3 play it on that target.</summary>
    public void Press(int index)
    {
        var manager = GuideManager.Instance;
        var mask = manager.GuideMask;
        if (!mask) return;
        if (index == 0)
        {
            mask!.Close();
            return;
        }
        var target = index switch { 1 => Target1, 2 => Target2, _ => Target3 };
        if (target) mask!.Play(target!, TestDelay, null, null, 1f);
    }

    public override void OnGui()
    {
        var overlay = GuiOverlay.Current;
        foreach (var (label, box) in Buttons())
        {
            overlay.Box(box, new Color(0.1f, 0.1f, 0.1f, 0.85f));
            overlay.Label(label, box.x + 10f, box.y + box.height - 14f, 28f, Color.white);
        }
    }
}
