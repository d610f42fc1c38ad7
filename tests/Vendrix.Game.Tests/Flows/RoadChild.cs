using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// One run of the built executable, headless in develop mode on a data folder, on a develop script (the road, the
/// shop steps, or any set of <c>VENDRIX_*</c> switches): its step lines ("road: ", "shop: "), bubbles, states and
/// output collected as they come, killed as the system would at a moment after a line, or waited for. Every kill
/// test starts the game through it.
/// </summary>
internal sealed class RoadChild
{
    const string BubbleLine = "road closes the bubble: ";
    static readonly string[] StepPrefixes = { "road: ", "shop: " };
    static readonly Regex StateLine = new(@"(?:road|shop) state at (\S+): gold (-?\d+), diamonds (-?\d+), energy (-?\d+)$");

    readonly Process process;
    readonly List<string> steps = new();
    readonly List<string> bubbles = new();
    readonly List<string> lines = new();
    readonly Dictionary<string, (long Gold, int Diamonds)> states = new();
    readonly System.Text.StringBuilder errors = new();
    readonly object gate = new();

    RoadChild(Process process) => this.process = process;

    public List<string> Steps
    {
        get
        {
            lock (gate) return new List<string>(steps);
        }
    }

    public List<string> Bubbles
    {
        get
        {
            lock (gate) return new List<string>(bubbles);
        }
    }

    /// <summary>Gold and diamonds at each step's first showing.</summary>
    public Dictionary<string, (long Gold, int Diamonds)> States
    {
        get
        {
            lock (gate) return new Dictionary<string, (long Gold, int Diamonds)>(states);
        }
    }

    public string Errors
    {
        get
        {
            lock (gate) return errors.ToString();
        }
    }

    /// <summary>Standard output and standard error so far, for a failure's message.</summary>
    public string Output
    {
        get
        {
            lock (gate) return string.Join("\n", lines) + "\n" + errors;
        }
    }

    /// <summary>Whether a line of standard output so far contains the text.</summary>
    public bool Printed(string text)
    {
        lock (gate) return lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }

    public int Exit { get; private set; } = -1;

    /// <summary>The road to <paramref name="step"/> (<c>VENDRIX_ROAD</c>).</summary>
    public static RoadChild Start(string folder, int seed, string step)
        => Start(folder, seed, new Dictionary<string, string> { ["VENDRIX_ROAD"] = step });

    /// <summary>
    /// The switches of a script about the home pages: the tutorial off, and the day's sign-in waiting for its button
    /// (it would open over the home page and pay its own reward), with <paramref name="more"/>.
    /// </summary>
    public static Dictionary<string, string> Home(IReadOnlyDictionary<string, string>? more = null)
    {
        var script = new Dictionary<string, string> { ["VENDRIX_GUIDE"] = "off", ["VENDRIX_SIGNIN"] = "hold" };
        if (more != null)
            foreach (var (name, value) in more) script[name] = value;
        return script;
    }

    /// <summary>
    /// The game on <paramref name="folder"/> with exactly the develop switches of <paramref name="script"/> (every
    /// other <c>VENDRIX_*</c> variable of this process is left out), and <paramref name="arguments"/> after the
    /// usual ones (<c>--frames N</c>).
    /// </summary>
    public static RoadChild Start(string folder, int seed, IReadOnlyDictionary<string, string> script, params string[] arguments)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(folder)!,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vendrix.dll"));
        foreach (var a in new[] { "--headless", "--develop", "--seed", seed.ToString(), "--data-dir", folder }.Concat(arguments)) info.ArgumentList.Add(a);
        foreach (var name in info.Environment.Keys.Where(k => k.StartsWith("VENDRIX_", StringComparison.Ordinal)).ToList())
            info.Environment.Remove(name);
        foreach (var (name, value) in script) info.Environment[name] = value;
        var process = new Process { StartInfo = info };
        var child = new RoadChild(process);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line) return;
            lock (child.gate)
            {
                child.lines.Add(line);
                foreach (var prefix in StepPrefixes)
                {
                    if (line.StartsWith(prefix, StringComparison.Ordinal)) child.steps.Add(line[prefix.Length..].Trim());
                }
                var bubble = line.IndexOf(BubbleLine, StringComparison.Ordinal);
                if (bubble >= 0) child.bubbles.Add(line[(bubble + BubbleLine.Length)..].Trim());
                var state = StateLine.Match(line);
                if (state.Success)
                    child.states.TryAdd(state.Groups[1].Value, (long.Parse(state.Groups[2].Value), int.Parse(state.Groups[3].Value)));
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line) lock (child.gate) child.errors.AppendLine(line);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    /// <summary>Kills the process <paramref name="delayMs"/> after it first prints the step; false when it ended first.</summary>
    public bool KillAfter(string step, int delayMs, int timeoutMs) => KillAfterLine(() => Steps.Contains(step), "'" + step + "'", delayMs, timeoutMs);

    /// <summary>Kills the process <paramref name="delayMs"/> after a line containing <paramref name="text"/>; false when it ended first.</summary>
    public bool KillAfterPrinted(string text, int delayMs, int timeoutMs) => KillAfterLine(() => Printed(text), "a line with '" + text + "'", delayMs, timeoutMs);

    /// <summary>Kills the process <paramref name="delayMs"/> after its start; false when it ended first.</summary>
    public bool KillAfterStart(int delayMs, int timeoutMs) => KillAfterLine(() => true, "its start", delayMs, timeoutMs);

    bool KillAfterLine(Func<bool> seen, string what, int delayMs, int timeoutMs)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (!seen())
        {
            if (process.HasExited)
            {
                Finish();
                return false;
            }
            if (Environment.TickCount64 > deadline)
            {
                process.Kill(entireProcessTree: true);
                Finish();
                throw new TimeoutException($"the child never printed {what} (steps {string.Join(",", Steps)})\n{Errors}");
            }
            Thread.Sleep(1);
        }
        if (delayMs > 0) Thread.Sleep(delayMs);
        if (process.HasExited)
        {
            Finish();
            return false;
        }
        // Killed as the system would: no quit handler runs.
        process.Kill(entireProcessTree: true);
        Finish();
        return true;
    }

    public void WaitForEnd(int timeoutMs)
    {
        if (!process.WaitForExit(timeoutMs))
        {
            process.Kill(entireProcessTree: true);
            Finish();
            throw new TimeoutException($"the child did not end (steps {string.Join(",", Steps)})\n{Errors}");
        }
        Finish();
    }

    // The lines written before the end are still in the pipe: wait for them all.
    void Finish()
    {
        process.WaitForExit();
        Exit = process.ExitCode;
        process.Dispose();
    }
}
