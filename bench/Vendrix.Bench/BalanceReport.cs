using System.Globalization;
using System.Text;

namespace Vendrix.Bench;

/// <summary>
/// The figures of a balance run. A battle ended by the time limit counts half a win to each side in the matrix.
/// <list type="bullet">
/// <item><c>battles</c>: matrix battles; <c>timeLimitShare</c>: the share of them ended by the time limit.</item>
/// <item><c>outliers</c>: units whose score against their own quality is above 0.8 or below 0.2 (each listed
/// with its score as <c>score.&lt;unit&gt;</c>); every unit's score is listed.</item>
/// <item><c>qualityOrder</c>: over the battles of adjacent qualities, the share the higher quality won outright.</item>
/// <item><c>road.ch&lt;c&gt;.day&lt;d&gt;</c>: the starting deck's wins out of the tries against that chapter's team of
/// that day, counted as the game counts them (the time limit is a win while any of the player's units stands).</item>
/// <item><c>seconds</c>: the whole run's wall time.</item>
/// </list>
/// </summary>
sealed class BalanceReport
{
    public const double Low = 0.2, High = 0.8;

    public static Dictionary<int, string> Names = new();
    public static Dictionary<int, int> Qualities = new();

    readonly List<BalanceJob> jobs;
    readonly BalanceArena.Outcome[] outcomes;

    public BalanceReport(List<BalanceJob> jobs, BalanceArena.Outcome[] outcomes)
    {
        this.jobs = jobs;
        this.outcomes = outcomes;
    }

    /// <summary>Side A's score of a matrix battle: 1 won, 0.5 by the time limit or both fallen, 0 lost.</summary>
    static double ScoreOfA(BalanceArena.Outcome o) => o.End switch
    {
        BalanceEnd.PlayerWon => 1,
        BalanceEnd.EnemyWon => 0,
        _ => 0.5,
    };

    public void Print(double seconds, string matrixPath)
    {
        var matrix = jobs.Where(j => !j.IsRoad).ToList();
        var timeLimited = matrix.Count(j => outcomes[j.Index].End == BalanceEnd.TimeLimit);

        var score = new Dictionary<int, (double Sum, int N)>();
        void Add(int unit, double s)
        {
            score.TryGetValue(unit, out var v);
            score[unit] = (v.Sum + s, v.N + 1);
        }
        int ordered = 0, higherWon = 0;
        foreach (var j in matrix)
        {
            var o = outcomes[j.Index];
            var s = ScoreOfA(o);
            if (Qualities[j.A] == Qualities[j.B])
            {
                Add(j.A, s);
                Add(j.B, 1 - s);
                continue;
            }
            ordered++;
            var higherIsA = Qualities[j.A] > Qualities[j.B];
            if (higherIsA ? o.End == BalanceEnd.PlayerWon : o.End == BalanceEnd.EnemyWon) higherWon++;
        }
        var outliers = score.Where(kv => kv.Value.Sum / kv.Value.N is > High or < Low).Select(kv => kv.Key).OrderBy(id => id).ToList();

        WriteMatrix(matrix, matrixPath);
        foreach (var (unit, (sum, n)) in score.OrderBy(kv => kv.Key))
            Print("score." + Names[unit], sum / n, outliers.Contains(unit) ? "outlier" : "");
        foreach (var group in jobs.Where(j => j.IsRoad).GroupBy(j => (j.Chapter, Day: BalancePlan.DayOf(j.Row))))
        {
            var wins = group.Count(j => outcomes[j.Index].End == BalanceEnd.PlayerWon
                                        || outcomes[j.Index].End == BalanceEnd.TimeLimit && outcomes[j.Index].PlayersLeft > 0);
            Print($"road.ch{group.Key.Chapter}.day{group.Key.Day}", wins, "wins of " + group.Count());
        }
        Console.WriteLine("balance.matrix: " + matrixPath);
        Print("battles", matrix.Count, "");
        Print("timeLimitShare", matrix.Count == 0 ? 0 : (double)timeLimited / matrix.Count, "");
        Print("qualityOrder", ordered == 0 ? 0 : (double)higherWon / ordered, "");
        Print("outliers", outliers.Count, outliers.Count == 0 ? "" : string.Join(",", outliers.Select(id => Names[id])));
        Print("seconds", seconds, "s");
    }

    /// <summary>Rows: unit A; columns: unit B; a cell: A's score against B over the stars and placements.</summary>
    void WriteMatrix(List<BalanceJob> matrix, string path)
    {
        var units = matrix.Select(j => j.A).Distinct().OrderBy(id => id).ToList();
        var cells = matrix.GroupBy(j => (j.A, j.B)).ToDictionary(g => g.Key, g => g.Average(j => ScoreOfA(outcomes[j.Index])));
        var csv = new StringBuilder();
        csv.Append("unit,quality");
        foreach (var b in units) csv.Append(',').Append(Names[b]);
        csv.Append('\n');
        foreach (var a in units)
        {
            csv.Append(Names[a]).Append(',').Append(Qualities[a].ToString(CultureInfo.InvariantCulture));
            foreach (var b in units)
            {
                csv.Append(',');
                if (cells.TryGetValue((a, b), out var v)) csv.Append(v.ToString("0.###", CultureInfo.InvariantCulture));
            }
            csv.Append('\n');
        }
        File.WriteAllText(path, csv.ToString());
    }

    static void Print(string figure, double value, string unit)
        => Console.WriteLine("balance." + figure + ": " + value.ToString("0.###", CultureInfo.InvariantCulture) + (unit.Length > 0 ? " " + unit : ""));
}
