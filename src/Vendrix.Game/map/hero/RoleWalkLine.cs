/*
 * Shows a step number on one marker, which RoleWalkLineMono places, turns and reuses.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Map;

/// <summary>One numbered step marker of the walk preview, lying flat.</summary>
public class RoleWalkLine : Behaviour
{
    public GameObject? CircleRoot;
    public WorldText? Text;

    public int Number { get; private set; }

    public void Play(int number)
    {
        Number = number;
        if (Text) Text!.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Sets world rotation, so the number lies flat whichever way the marker was turned before
        // this call.
        if (Text) Text!.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
    }
}
