using Vendrix.Engine.Core;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.UI.Scroll;

/// <summary>
/// Switches off the drawn content of a vertical list's items while they are off screen (world y). Instances take
/// turns, one frame in three each, by the phase they got when initialised.
/// </summary>
public class ScrollViewOptimizer_V : ScreenBandCuller
{
    public static int indexAdd = -1;

    public int index;

    protected override int Axis => 1;

    public void Init(Transform scale)
    {
        Clear();
        SetBand(scale);
        indexAdd = (indexAdd + 1) % 3;
        index = indexAdd;
    }

    public override void Update()
    {
        if (EngineTime.frameCount % 3 != index) return;
        CullPass();
    }

    internal static void ResetForTests() => indexAdd = -1;
}
