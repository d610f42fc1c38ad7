using System.Diagnostics;
using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// Whole develop battles in the built executable, each in its own process on its own data folder: the same seed
/// must leave the field the same to the bit (every unit's and card's HPs, the cemetery, the winner and the end
/// time), and another seed must not, so the comparison is known to see a battle.
/// </summary>
public sealed class SameSeedBattleProcessTests : GameTestBase
{
    const int Seed = 7;
    const int OtherSeed = 8;
    // The menu, a second of placement, a battle of well under a minute and the end's wait, at 60 frames a second.
    const int Frames = 4800;
    const int LongestRunMs = 120_000;

    readonly string root = Path.Combine(Path.GetTempPath(), "vendrix-seed-" + Guid.NewGuid().ToString("N"));

    public SameSeedBattleProcessTests()
    {
        Directory.CreateDirectory(root);
        Log.ToConsole = false;
    }

    [Fact]
    public async Task Two_processes_of_one_seed_end_a_battle_with_every_hp_and_the_cemetery_the_same()
    {
        // Side by side: each is a process of its own.
        var runs = await Task.WhenAll(new[] { ("a", Seed), ("b", Seed), ("other", OtherSeed) }
            .Select(r => Task.Run(() => Battle(r.Item1, r.Item2))));
        var (first, second, other) = (runs[0], runs[1], runs[2]);

        Assert.Equal(first.Over, second.Over);
        Assert.Equal(first.Cards, second.Cards);
        Assert.Contains(" Player:", first.Cards);
        Assert.Contains("; cemetery ", first.Cards);
        Assert.NotEqual(first.Cards, other.Cards);
    }

    sealed record Outcome(string Over, string Cards);

    Outcome Battle(string name, int seed)
    {
        var folder = Path.Combine(root, name);
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = root,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vendrix.dll"));
        foreach (var a in new[] { "--headless", "--develop", "--seed", seed.ToString(), "--frames", Frames.ToString(), "--data-dir", folder })
            info.ArgumentList.Add(a);
        foreach (var key in info.Environment.Keys.Where(k => k.StartsWith("VENDRIX_", StringComparison.Ordinal)).ToList())
            info.Environment.Remove(key);
        info.Environment["VENDRIX_BATTLE"] = "fight";
        info.Environment["VENDRIX_GUIDE"] = "off";

        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(LongestRunMs))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"seed {seed} ({name}): the battle run did not end in {LongestRunMs} ms");
        }
        Assert.True(process.ExitCode == 0, $"seed {seed} ({name}): exit {process.ExitCode}\n{errors.Result}");
        var log = File.ReadAllLines(Path.Combine(folder, "logs", "vendrix.log"));
        string Line(string head)
        {
            var found = log.Where(l => l.Contains(head, StringComparison.Ordinal)).ToList();
            Assert.True(found.Count == 1, $"seed {seed} ({name}): {found.Count} lines with '{head}'\n{output.Result}");
            return found[0][found[0].IndexOf(head, StringComparison.Ordinal)..];
        }
        return new Outcome(Line("battle over: "), Line(BattleCardsLine.Head));
    }

    public override void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
        base.Dispose();
    }
}
