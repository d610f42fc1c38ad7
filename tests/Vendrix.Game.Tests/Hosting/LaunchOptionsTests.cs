using Vendrix.App.Hosting;

namespace Vendrix.Game.Tests.Hosting;

public class LaunchOptionsTests : GameTestBase
{
    [Fact]
    public void Every_option_is_read()
    {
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
        Assert.Null(o.Frames);
        Assert.Equal((540, 960), (o.Width, o.Height));
    }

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
