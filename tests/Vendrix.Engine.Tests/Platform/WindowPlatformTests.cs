/*
 * Feeds the backend's decisions plain inputs and compares the results with fixed expectations. The
 * window size comes from monitor numbers, the screenshot name from a folder and an instant, and
 * the sound probe from lookups passed in as delegates, so the machine running the tests has no say
 * in them. The screenshot test does write real files in a temporary folder, and the last display
 * test really tries to connect.
 */
using Vendrix.Engine.Backends.Raylib;
using Vendrix.Engine.Tests.Storage;

namespace Vendrix.Engine.Tests.Platform;

/// <summary>The window backend's decisions that need no window: its default size, screenshot names, the sound probe.</summary>
public class WindowPlatformTests
{
    /// <summary>
    /// The expected sizes are whole multiples of 9 by 16: 1366 x 768 gives 43 steps, or 387 x 688.
    /// A monitor reported as 0 x 0 gets the full 540 x 960.
    /// </summary>
    public static TheoryData<int, int, int, int> Monitors => new()
    {
        // monitor, expected window
        { 1920, 1080, 540, 960 },
        { 2560, 1440, 540, 960 },
        { 1366, 768, 387, 688 },
        { 1280, 1024, 513, 912 },
        { 1280, 720, 360, 640 },
        { 800, 600, 297, 528 },
        { 0, 0, 540, 960 },
    };

    [Theory, MemberData(nameof(Monitors))]
    public void The_default_window_is_the_largest_9_by_16_that_fits_the_work_area_and_at_most_540_by_960(
        int monitorWidth, int monitorHeight, int width, int height)
    {
        var size = WindowFit.Default(monitorWidth, monitorHeight);

        Assert.Equal((width, height), size);
        // Cross-multiplying keeps the ratio check in integers: 387 * 16 and 688 * 9 are both 6192.
        Assert.Equal(0, size.Width * 16 - size.Height * 9);
        if (monitorHeight > 0) Assert.True(size.Height <= monitorHeight - 64);
    }

    [Fact]
    public void Two_screenshots_in_the_same_instant_get_two_names()
    {
        using var folder = new TempFolder();
        var now = new DateTime(2026, 3, 4, 5, 6, 7, 89);

        var first = ScreenshotNames.Next(folder.Path, now);
        // Each file is written before the next name is requested, so that Next finds the earlier
        // name taken and adds a suffix starting at 2.
        File.WriteAllText(first, "png");
        var second = ScreenshotNames.Next(folder.Path, now);
        File.WriteAllText(second, "png");
        var third = ScreenshotNames.Next(folder.Path, now);

        Assert.Equal(Path.Combine(folder.Path, "vendrix-20260304-050607-089.png"), first);
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal(Path.Combine(folder.Path, "vendrix-20260304-050607-089-2.png"), second);
    }

    /// <summary>
    /// A runtime directory alone proves nothing; a sound server's socket must exist in it. Of the
    /// device entries, pcmC0D0p counts because the final p marks playback, while the c in pcmC0D0c
    /// marks capture.
    /// </summary>
    public static TheoryData<string?, string?, string[], string[], bool> Machines => new()
    {
        // PULSE_SERVER, XDG_RUNTIME_DIR, existing files, /dev/snd entries, has a playback device
        { null, null, Array.Empty<string>(), Array.Empty<string>(), false },
        { null, "/run/user/1000", Array.Empty<string>(), new[] { "controlC0", "pcmC0D0c", "timer" }, false },
        { null, null, Array.Empty<string>(), new[] { "controlC0", "pcmC0D0p" }, true },
        { null, "/run/user/1000", new[] { "/run/user/1000/pulse/native" }, Array.Empty<string>(), true },
        { null, "/run/user/1000", new[] { "/run/user/1000/pipewire-0" }, Array.Empty<string>(), true },
        { "tcp:soundhost", null, Array.Empty<string>(), Array.Empty<string>(), true },
    };

    [Theory, MemberData(nameof(Machines))]
    public void Sound_plays_through_a_listed_playback_device_or_a_sound_server_and_nothing_else(
        string? pulseServer, string? runtimeDir, string[] files, string[] soundFiles, bool expected)
    {
        var env = new Dictionary<string, string?> { ["PULSE_SERVER"] = pulseServer, ["XDG_RUNTIME_DIR"] = runtimeDir };
        var found = PlaybackProbe.HasPlaybackDevice(name => env.GetValueOrDefault(name), _ => false, files.Contains, () => soundFiles);
        Assert.Equal(expected, found);
    }

    /// <summary>
    /// The part after the dot is dropped, so ":99.0" gives 99. In the invalid rows the host and
    /// number are fillers that the test does not compare.
    /// </summary>
    [Theory]
    [InlineData(":0", true, "", 0)]
    [InlineData(":99.0", true, "", 99)]
    [InlineData("localhost:10.0", true, "localhost", 10)]
    [InlineData("unix:3", true, "unix", 3)]
    [InlineData("garbage", false, "", -1)]
    [InlineData(":x", false, "", -1)]
    public void A_display_name_gives_the_host_and_the_server_number(string display, bool valid, string host, int number)
    {
        Assert.Equal(valid, X11Display.TryParse(display, out var h, out var n));
        if (valid) Assert.Equal((host, number), (h, n));
    }

    /// <summary>
    /// A failed connection must come back as false and not as an exception. This relies on no
    /// display server using that number.
    /// </summary>
    [Fact]
    public void A_display_nobody_serves_cannot_be_opened()
        => Assert.False(X11Display.CanOpen(":4817"));
}
