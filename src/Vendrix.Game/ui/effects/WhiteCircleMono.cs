using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Effects;

/// <summary>
/// The view of a range ring on the ground: a name and a level label drawn on the battle's HP layer over the ring,
/// so their size stays the same whatever the ring's scale.
/// </summary>
public class WhiteCircleMono : Behaviour
{
    public Text? TextMesh_Name;
    public Text? TextMesh_Level;
    /// <summary>The labels' holder on a screen canvas; it follows the ring.</summary>
    public RectTransform? labels;
    public Canvas? labelCanvas;

    /// <summary>A caption standing in the world with the ring: it keeps its size at 5.2 over the ring's own x scale.</summary>
    public Transform? DescRoot;

    public const float CaptionScale = 5.2f;

    /// <summary>
    /// A world caption is scaled against the ring's radius; the screen-space labels never scale with the ring, so for
    /// them this only puts them where the ring is.
    /// </summary>
    public void SetDescScale()
    {
        var x = transform.localScale.x;
        if (DescRoot && x != 0f)
        {
            var k = CaptionScale / x;
            DescRoot!.localScale = new Vector3(k, k, k);
        }
        Follow();
    }

    public override void LateUpdate() => Follow();

    public override void OnEnable()
    {
        if (labels) labels!.gameObject.SetActive(true);
        Follow();
    }

    public override void OnDisable()
    {
        if (labels) labels!.gameObject.SetActive(false);
    }

    void Follow()
    {
        if (!labels || !labelCanvas || Camera.main == null) return;
        var p = Vendrix.Framework.CommonFunction.WorldPointToUIPoint(labelCanvas, transform.position);
        labels!.localPosition = new Vector3(p.x, p.y, 0f);
    }
}
