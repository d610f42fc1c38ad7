/*
 * Checks how the data folder is chosen. Resolve is tested as a plain function of the option, the
 * XDG value and the home path, while Current is tested against static state and a running engine.
 */
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Platform;

namespace Vendrix.Engine.Tests.Platform;

public class DataFolderTests : IDisposable
{
    /// <summary>
    /// The explicit folder is static, and xUnit disposes the class after each test, so clearing it
    /// here keeps it from leaking into the next.
    /// </summary>
    public void Dispose() => DataFolder.Use(null);

    public static TheoryData<string?, string?, string> Cases => new()
    {
        { null, "/xdg/data", "/xdg/data/vendrix" },
        { null, null, "/home/ann/.local/share/vendrix" },
        { null, "", "/home/ann/.local/share/vendrix" },
        // A relative XDG path is ignored, as the base-directory rules ask.
        { null, "relative/data", "/home/ann/.local/share/vendrix" },
        { "/saves/one", "/xdg/data", "/saves/one" },
        { "/saves/one/../two", null, "/saves/two" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Resolves_the_option_then_xdg_then_the_home_default(string? configured, string? xdg, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(configured, xdg, "/home/ann"));
    }

    [Fact]
    public void A_relative_option_is_taken_from_the_working_folder()
    {
        // Unlike a relative XDG path, which is ignored, a relative option is kept and made
        // absolute.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves", null, "/home/ann"));
    }

    [Fact]
    public void Current_follows_an_explicit_folder_then_the_running_engine()
    {
        using (var engine = TestEngine.Start())
        {
            Assert.Equal(engine.Context.DataDir, DataFolder.Current);
            DataFolder.Use("/tmp/elsewhere");
            Assert.Equal("/tmp/elsewhere", DataFolder.Current);
            // Null clears the explicit folder, so the running engine's folder applies again.
            DataFolder.Use(null);
            Assert.Equal(engine.Context.DataDir, DataFolder.Current);
        }
    }
}
