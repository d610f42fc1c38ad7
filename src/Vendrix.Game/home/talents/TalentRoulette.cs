namespace Vendrix.Home;

/// <summary>
/// The roulette of a roll, drawn in full when the roll starts: a first cell other than cell 0, fifteen fast jumps,
/// five slow ones, each to another cell, the landing on the learned cell and six blinks. Played by time, each step
/// lights its cell (or none) and then waits its time.
/// </summary>
public sealed class TalentRoulette
{
    public const float StartWait = 0.3f;
    public const int FastJumps = 15;
    public const int SlowFastJumps = 4;
    public const float FastSlowWait = 0.3f;
    public const float FastWait = 0.1f;
    public static readonly float[] SlowWaits = { 0.15f, 0.2f, 0.25f, 0.3f, 0.2f };
    public const float LandWait = 0.15f;
    public const int Blinks = 6;
    public const float BlinkWait = 0.15f;

    readonly List<(int Lit, float Wait)> steps = new();
    int step = -1;
    float waited;

    /// <summary>The steps: the cell lit (−1 none) and the wait after it.</summary>
    public IReadOnlyList<(int Lit, float Wait)> Steps => steps;

    /// <summary>The cell lit now (−1 none).</summary>
    public int Lit => step >= 0 && step < steps.Count ? steps[step].Lit : -1;

    public bool Done => step >= steps.Count;

    public TalentRoulette(int cells, int learned)
    {
        var cur = cells > 1 ? RandomTool.Range(1, cells) : 0;
        steps.Add((cur, StartWait));
        for (var j = 1; j <= FastJumps; j++)
        {
            cur = Other(cells, cur, -1);
            steps.Add((cur, j <= SlowFastJumps ? FastSlowWait : FastWait));
        }
        for (var k = 0; k < SlowWaits.Length; k++)
        {
            // The last jump avoids the learned cell too, so the landing never lights the same cell twice in a row.
            cur = Other(cells, cur, k == SlowWaits.Length - 1 ? learned : -1);
            steps.Add((cur, SlowWaits[k]));
        }
        steps.Add((learned, LandWait));
        for (var j = 0; j < Blinks; j++) steps.Add((j % 2 == 1 ? learned : -1, BlinkWait));
    }

    // A cell other than the current one (and than the avoided one when there is a third), uniformly.
    static int Other(int cells, int current, int avoid)
    {
        if (cells <= 1) return current;
        if (avoid < 0 || avoid == current || cells <= 2)
        {
            var pick = RandomTool.Range(0, cells - 1);
            return pick >= current ? pick + 1 : pick;
        }
        var low = Math.Min(current, avoid);
        var high = Math.Max(current, avoid);
        var drawn = RandomTool.Range(0, cells - 2);
        if (drawn >= low) drawn++;
        if (drawn >= high) drawn++;
        return drawn;
    }

    /// <summary>Moves the roulette on by <paramref name="dt"/> seconds; true when the lit cell changed.</summary>
    public bool Tick(float dt)
    {
        if (Done) return false;
        var before = Lit;
        if (step < 0)
        {
            step = 0;
            waited = 0f;
            return true;
        }
        waited += dt;
        while (!Done && waited >= steps[step].Wait - 1e-4f)
        {
            waited -= steps[step].Wait;
            step++;
        }
        return Lit != before || Done;
    }
}
