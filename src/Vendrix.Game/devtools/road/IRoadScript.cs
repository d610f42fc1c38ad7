namespace Vendrix.DevTools.Road;

/// <summary>
/// What <see cref="RoadRunner"/> ticks: a script that looks at the screen once a frame and presses through its
/// <see cref="RoadHand"/>, naming the steps it reaches and what it waits for.
/// </summary>
public interface IRoadScript
{
    /// <summary>Steps in the order reached (a step met again is listed again).</summary>
    IReadOnlyList<string> Reached { get; }

    string? LastStep { get; }

    /// <summary>What the script waits for or was last kept from, for a report when it sticks.</summary>
    string Waiting { get; }

    /// <summary>Unscaled seconds since the script last moved on; presses alone are no progress.</summary>
    float Idle { get; }

    /// <summary>Presses made so far.</summary>
    int Presses { get; }

    event Action<string>? StepReached;

    /// <summary>Looks at the screen and makes the next input; call once a frame.</summary>
    void Tick();
}
