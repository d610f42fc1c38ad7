using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Map;

/// <summary>
/// A link of the stage map: up to eight pieces laid along a quadratic curve from the previous day's button to this
/// one, each turned along the curve. Its points are in the line object's own space.
/// </summary>
public class LineMono : Behaviour
{
    public const int MaxPieces = 8;
    public const float PieceLength = 60f;

    public List<GameObject> lines = new();
    public Vector3 startPoint;
    public Vector3 controlPoint;
    public Vector3 endPoint;

    bool shortWarned;

    /// <summary>Lays the pieces along the curve; the ones past the curve's count are hidden.</summary>
    public void Excute()
    {
        var count = GetCount();
        var points = BezierUtils.GetBeizerList(count, startPoint, controlPoint, endPoint);
        if (lines.Count < points.Length && !shortWarned)
        {
            shortWarned = true;
            Log.Error("line: the template has " + lines.Count + " pieces for " + points.Length + " points");
        }
        var previous = startPoint;
        for (var i = 0; i < lines.Count; i++)
        {
            var piece = lines[i];
            if (!piece) continue;
            if (i < points.Length)
            {
                var t = piece.transform;
                t.localPosition = points[i];
                var direction = (points[i] - previous).normalized;
                t.localEulerAngles = Quaternion.FromToRotation(Vector3.up, direction).eulerAngles;
                previous = points[i];
            }
            piece.SetActive(i < count);
        }
    }

    /// <summary>One piece per 60 units of the curve's length, truncated, 1 to 8.</summary>
    public int GetCount()
        => Math.Clamp((int)(BezierUtils.GetCurveLenght(startPoint, controlPoint, endPoint) / PieceLength), 1, MaxPieces);

    /// <summary>Hides the active pieces below <paramref name="count"/> (in order) or the last <paramref name="count"/> pieces.</summary>
    public void HideSomeLines(int count, bool zhengxu)
    {
        if (zhengxu)
        {
            for (var i = 0; i < lines.Count && i < count; i++)
                if (lines[i] && lines[i].activeSelf) lines[i].SetActive(false);
            return;
        }
        for (var i = Math.Max(0, lines.Count - count); i < lines.Count; i++)
            if (lines[i]) lines[i].SetActive(false);
    }

    /// <summary>Every image of the link turns to the colour, over <paramref name="duration"/> seconds or at once for 0.</summary>
    public void ChangeColor(float r, float g, float b, float a, float duration)
    {
        var colour = new Color(r, g, b, a);
        foreach (var image in GetComponentsInChildren<Image>(true))
        {
            if (duration != 0f)
            {
                Tween.Kill(image);
                image.ColorTo(colour, duration);
            }
            else
            {
                image.color = colour;
            }
        }
    }
}
