/*
 * Locates the probe's dll, starts it under the dotnet host and hands back what it prints. Start
 * returns the running process for tests that need to control it, while Run waits for the end and
 * reduces the result to one line. Both depend on Locate, which derives the path from the test
 * assembly's own output folder and builds the probe if its dll is missing.
 */
using System.Diagnostics;

namespace Vendrix.Engine.Tests.Storage;

/// <summary>Runs tests/Vendrix.PrefsProbe (built with the solution) as a child process.</summary>
public static class PrefsProbeProcess
{
    /// <summary>
    /// Lazy runs the search, and a possible build, once on first use; an exception from Locate is
    /// kept as well and thrown again on later use.
    /// </summary>
    static readonly Lazy<string> ProbeDll = new(Locate);

    /// <summary>
    /// The caller owns the returned process and has to dispose it. Arguments go through
    /// ArgumentList, which does the quoting, so values with spaces arrive whole.
    /// </summary>
    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProbeDll.Value);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the probe");
    }

    /// <summary>Runs the probe to its end and returns its first output line.</summary>
    public static string Run(params string[] args)
    {
        using var probe = Start(args);
        var line = probe.StandardOutput.ReadLine() ?? "";
        if (!probe.WaitForExit(120_000))
        {
            probe.Kill();
            throw new TimeoutException("probe did not finish");
        }
        // With no output, or an empty first line, the exit code and the error text are returned
        // instead, so a failed assertion shows why the probe ended.
        return line.Length > 0 ? line : "exit " + probe.ExitCode + ": " + probe.StandardError.ReadToEnd();
    }

    /// <summary>
    /// The dotnet command sets this variable for its children, so the probe runs on the same host
    /// as the tests; unset or empty, the one on the PATH is used.
    /// </summary>
    static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    static string Locate()
    {
        // bin/<Configuration>/<tfm>/ of this test assembly names the configuration to look for.
        var baseDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = baseDir.Name;
        var configuration = baseDir.Parent!.Name;
        // Climbs until a folder holds the solution file; above the drive's root Parent is null,
        // which ends the loop and leads to the exception.
        var root = baseDir;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Vendrix.sln"))) root = root.Parent;
        if (root is null) throw new InvalidOperationException("cannot find Vendrix.sln above " + AppContext.BaseDirectory);

        var project = Path.Combine(root.FullName, "tests", "Vendrix.PrefsProbe");
        var dll = Path.Combine(project, "bin", configuration, tfm, "Vendrix.PrefsProbe.dll");
        if (!File.Exists(dll))
        {
            // Built by the solution; a lone run of this test project builds it here.
            var build = Process.Start(new ProcessStartInfo(DotnetHost(), $"build \"{project}\" -c {configuration} -v q")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
            })!;
            // Read to the end before waiting, because a build that fills the output pipe would
            // otherwise block forever. Success is judged below by whether the dll exists.
            build.StandardOutput.ReadToEnd();
            build.WaitForExit();
        }
        if (!File.Exists(dll)) throw new InvalidOperationException("probe not built: " + dll);
        return dll;
    }
}
