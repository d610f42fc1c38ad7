using Vendrix.Engine.Core;
using Xunit.Abstractions;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// What a kill test stands on: a scratch folder of its own for the children's data folders, made at the start and
/// removed at the end, the test's output for the children's reports, and the log kept off the console.
/// </summary>
public abstract class KillTestBase : GameTestBase
{
    protected KillTestBase(string folderPrefix, ITestOutputHelper output)
    {
        this.output = output;
        root = Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        Log.ToConsole = false;
    }

    protected readonly string root;
    protected readonly ITestOutputHelper output;

    public override void Dispose()
    {
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
        }
        base.Dispose();
    }
}
