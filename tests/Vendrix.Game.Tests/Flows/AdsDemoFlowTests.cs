/*
 * Plays the ads demo from start to finish in a headless engine and checks what it leaves behind.
 * The first test fixes the clock, denies the network and picks the simulated ad library before it
 * loads the demo scene, then lets a RoadRunner drive the script frame by frame until its last
 * step. After that it compares the log, the script's steps, the saved preferences, the queued
 * analytics keys and the recorded network events. The second test checks when the scene is
 * registered.
 */
using KQPlugin;
using Vendrix.Assets.Scenes;
using Vendrix.DevTools.Ads;
using Vendrix.DevTools.Road;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Storage;
using Vendrix.Engine.Time;
using Vendrix.Framework;
using Vendrix.Services;

namespace Vendrix.Game.Tests.Flows;

/// <summary>
/// The ads demo as its headless script plays it over the simulated library, with the network denied: a video
/// shown and paid after its reward, the interstitial refused by the cooldown after a video, the counters saved,
/// the design events waiting in the game analytics queue, and not one connection.
/// </summary>
public sealed class AdsDemoFlowTests : GameTestBase
{
    [Fact]
    public void The_demo_shows_a_video_refuses_the_interstitial_after_it_and_stays_off_the_network()
    {
        using var engine = TestEngine.Start(new EngineOptions { Develop = true });
        engine.Dt = 1f / 30f;
        // A fixed time keeps the day count and the cooldown independent of when the test runs. The
        // finally block puts the device clock back.
        DeviceClock.Use(new ManualClock(new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc)));
        NetworkGate.Denied = true;
        using var network = new NetworkEventRecorder();
        try
        {
            GameEntry.RegisterAssets();
            BootLinks.Install();
            AdLibrary.UseSimulated();
            SceneManager.LoadScene(AdsDemoScene.Name, LoadSceneMode.Single);
            engine.Step(2);
            var runner = RoadRunner.Start(pointer => new AdsDemoScript(pointer, false));
            // Only lines logged after this point are examined, so what start-up and scene loading
            // wrote can't satisfy or break the log checks.
            var mark = Log.Captured.Count;
            // The limit is 1800 steps, which at 1/30 s each is 60 seconds of engine time. On a
            // timeout the runner's report becomes the failure message.
            Assert.True(engine.StepUntil(() => runner.Script!.LastStep == AdsDemoScript.Done, 60 * 30), runner.Report);

            var lines = Log.Captured.Skip(mark).Select(l => l.Text).ToList();
            Assert.Single(lines, l => l.EndsWith(DemoApp.CompletionLine, StringComparison.Ordinal));
            // The refusal must give the watched video as its reason. The next check rules out the
            // separate cooldown for a first launch, which would also block the interstitial but
            // for the wrong cause.
            Assert.Single(lines, l => l.Contains("InsertTest 因看过激励视频,需要等待插屏广告公共CD ", StringComparison.Ordinal));
            Assert.DoesNotContain(lines, l => l.Contains("首次打开应用有公共CD", StringComparison.Ordinal));
            Assert.Equal(new[] { AdsDemoScript.VideoPressed, AdsDemoScript.VideoClosed, AdsDemoScript.InsertPressed, AdsDemoScript.Done },
                runner.Script!.Reached);
            // One press for the video and one for the interstitial.
            Assert.Equal(2, runner.Script.Presses);

            // The match ends after the play count, so the fields that follow are free to differ.
            Assert.Contains("{\"logicPoint\":\"VideoTest\",\"perDayPlayCount\":1,", Prefs.GetString(AdsPlaySetting.PlayDatasKey));
            Assert.Equal(1, Prefs.GetInt(AdsAdapter.VideoCountKey));
            var design = KestrovaPlugin.GA!.QueuedKeys.ToList();
            // The order is part of the check. Loaded_Video occurs twice because another video is
            // loaded after the first is closed, and no played event for the interstitial appears,
            // in line with its refusal.
            Assert.Equal(new[]
            {
                "KestrovaNewAds:applovin:InitStart", "KestrovaNewAds:applovin:InitSuccess",
                "AdsNetwork:applovin:SimNetwork:Loaded_Insert", "AdsNetwork:applovin:SimNetwork:Loaded_Video",
                "ADS_V:VideoTest", "KestrovaNewAds:applovin:Played_Video", "AdsNetwork:applovin:SimNetwork:Played_Video",
                "AdsNetwork:applovin:SimNetwork:Reward_Video", "KestrovaNewAds:applovin:Reward_Video", "KestrovaNewAds:applovin:Cancel_Video",
                "AdsNetwork:applovin:SimNetwork:Loaded_Video",
            }, design);
            // The flag must be clear again once the video has closed.
            Assert.False(AdsManager.InADS);

            Assert.Empty(network.Events);
            // An empty list of events shows that no connection was made; an empty list of refusals
            // shows that none was even attempted.
            Assert.Empty(NetworkGate.Refused);
        }
        finally
        {
            DeviceClock.Use(null);
        }
    }

    [Fact]
    public void The_demo_scene_exists_in_develop_mode_only()
    {
        // Assets are registered once, before either engine starts, so the Develop option alone
        // accounts for the different answers. Each engine is disposed before the next one starts.
        GameEntry.RegisterAssets();
        using (TestEngine.Start())
            Assert.False(SceneRegistry.Contains(AdsDemoScene.Name));
        using (TestEngine.Start(new EngineOptions { Develop = true }))
            Assert.True(SceneRegistry.Contains(AdsDemoScene.Name));
    }
}
