/*
 * Checks how LaunchOptions.Parse turns command-line words into settings, without starting the
 * game. On success it returns an object and leaves the error null; on a mistake it returns null
 * and gives a reason. The two data tables feed the refusal tests: Reasons fixes the exact wording,
 * while Mistakes only asks that some reason is given.
 */
using Vendrix.App.Hosting;

namespace Vendrix.Game.Tests.Hosting;

public class LaunchOptionsTests : GameTestBase
{
    [Fact]
    public void Every_option_is_read()
    {
        // Value options and plain switches are mixed, so a value read from the wrong place would
        // shift those after it.
        var o = LaunchOptions.Parse(new[]
        {
            "--headless", "--frames", "600", "--seed", "-3", "--data-dir", "/tmp/x", "--size", "1080x1920",
            "--screenshot", "shot.png", "--develop",
        }, out var error)!;
        Assert.Null(error);
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal(-3, o.Seed);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal((1080, 1920), (o.Width, o.Height));
        Assert.Equal("shot.png", o.Screenshot);
        Assert.True(o.Develop);
    }

    [Fact]
    public void Defaults_are_a_portrait_window_without_develop_mode()
    {
        var o = LaunchOptions.Parse(Array.Empty<string>(), out _)!;
        Assert.False(o.Headless);
        Assert.False(o.Develop);
        Assert.False(o.ShowHelp);
        Assert.Null(o.Frames);
        // No size asked for: the window fits itself to the screen; headless keeps 540 x 960.
        Assert.Null(o.Size);
        // Size stays null to mark that nothing was asked for, while Width and Height still give
        // usable numbers.
        Assert.Equal((540, 960), (o.Width, o.Height));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_is_asked_for_with_either_spelling(string option)
    {
        // Help is a successful parse, even beside other options; it is not reported as an error.
        var o = LaunchOptions.Parse(new[] { "--headless", option }, out var error)!;
        Assert.Null(error);
        Assert.True(o.ShowHelp);
        Assert.Contains("--data-dir DIR", LaunchOptions.Help);
    }

    /// <summary>
    /// Sides outside 64 to 8192 are refused: 10x10 is too small, and in 540x9000 only the height is
    /// too large. An option standing where a value belongs is named in the message.
    /// </summary>
    public static TheoryData<string[], string> Reasons => new()
    {
        { new[] { "--data-dir", "--headless" }, "--data-dir needs a folder, not the option '--headless'" },
        { new[] { "--screenshot", "--develop" }, "--screenshot needs a file name, not the option '--develop'" },
        { new[] { "--frames", "--headless" }, "--frames needs a positive number, not the option '--headless'" },
        { new[] { "--size", "10x10" }, "--size needs WxH with each side from 64 to 8192 pixels, for example 540x960" },
        { new[] { "--size", "540x9000" }, "--size needs WxH with each side from 64 to 8192 pixels, for example 540x960" },
        { new[] { "--data-dir" }, "--data-dir needs a folder" },
    };

    [Theory, MemberData(nameof(Reasons))]
    public void The_reason_names_what_was_wrong(string[] args, string reason)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void A_negative_seed_is_a_value_not_an_option()
    {
        // "-3" starts with a dash like an option does, yet must be taken as the seed, and the
        // option after it must still be read.
        var o = LaunchOptions.Parse(new[] { "--seed", "-3", "--headless" }, out var error)!;
        Assert.Null(error);
        Assert.Equal(-3, o.Seed);
        Assert.True(o.Headless);
    }

    /// <summary>
    /// Covers an unknown option, missing values, zero frames, words and fractions where whole
    /// numbers belong, and sizes that are incomplete or too small.
    /// </summary>
    public static TheoryData<string[]> Mistakes => new()
    {
        new[] { "--bogus" },
        new[] { "--frames" },
        new[] { "--frames", "0" },
        new[] { "--frames", "ten" },
        new[] { "--size", "540" },
        new[] { "--size", "10x10" },
        new[] { "--seed", "1.5" },
        new[] { "--data-dir" },
    };

    [Theory, MemberData(nameof(Mistakes))]
    public void A_mistake_is_refused_with_a_reason(string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
