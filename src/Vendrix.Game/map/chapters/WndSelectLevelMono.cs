using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Map;

/// <summary>The chapter select view: the close button and the list of chapter cards.</summary>
public class WndSelectLevelMono : BaseMono
{
    public Button? btnClose;
    public Text? txtClose;
    public Transform? content;
    public WndItemCharpterMono? wndItemLevel;
    public readonly List<WndItemCharpterMono> Items = new();

    /// <summary>A card's size by its distance from the snap centre: full in the middle, 70 % from 324 units on.</summary>
    public static float ItemScale(float distance) => Math.Clamp(1f - Math.Abs(distance) / 1080f, 0.7f, 1f);
}
