/*
 * Checks which clips the sound components hand to the AudioManager when they are shown, hidden,
 * clicked or called by name. The constructor clears the static audio, preference and link state,
 * starts a headless engine and creates the manager, in that order, before each test. A test then
 * builds bare objects, triggers them and compares the clip names in Playing with an expected list.
 * Sounds that belong to a battle also depend on FrameworkLinks.Fighting, which a test either
 * leaves reset, replaces with a delegate or gets from BootLinks.
 */
using Vendrix.Assets.Sounds;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Data.Profile;
using Vendrix.Data.Records;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Audio;

public sealed class SoundComponentTests : GameTestBase
{
    readonly TestEngine _engine;
    readonly AudioManager _audio;

    /// <summary>
    /// Runs once, before the first instance is built, so the recipes are registered by the time a
    /// test loads a clip by name.
    /// </summary>
    static SoundComponentTests() => SoundRecipes.Register();

    public SoundComponentTests()
    {
        AudioManager.ResetForTests();
        PrefDataResets.ResetAll();
        FrameworkLinks.ResetForTests();
        _engine = TestEngine.Start();
        _audio = new GameObject("AudioManager").AddComponent<AudioManager>();
    }

    public override void Dispose()
    {
        _engine.Dispose();
        AudioManager.ResetForTests();
        FrameworkLinks.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Evaluated afresh at each read, so it shows the sources in use at the moment of the
    /// assertion. Order and duplicates are kept, and a used source without a clip would throw here.
    /// </summary>
    IEnumerable<string> Playing => _audio.usedSoundAudioSourceList.Select(s => s.clip!.name);

    public static TheoryData<SoundClickType, string> ClickSounds => new()
    {
        { SoundClickType.NormalClick, "btn_click" },
        { SoundClickType.Ok, "btn_ok" },
        { SoundClickType.Cancle, "btn_cancle" },
        { SoundClickType.Fail, "btn_fail" },
        { SoundClickType.Tab, "btn_tab" },
    };

    [Theory, MemberData(nameof(ClickSounds))]
    public void A_click_plays_the_sound_of_its_type(SoundClickType type, string expected)
    {
        var click = new GameObject("Button").AddComponent<SoundClick>();
        click.SoundClickType = type;
        // The name is set to show that it is ignored: for these five types the sound comes from
        // the type, and star_get must not turn up in the list.
        click.soundName = "star_get";

        click.Clicked();
        click.Clicked();

        Assert.Equal(new[] { expected, expected }, Playing);
    }

    [Fact]
    public void An_enable_sound_plays_its_own_name_when_shown_and_nothing_on_click()
    {
        var go = new GameObject("Panel");
        // The object is inactive while the component is set up. Otherwise the component would be
        // enabled inside AddComponent, before its type and name are known.
        go.SetActive(false);
        var click = go.AddComponent<SoundClick>();
        click.SoundClickType = SoundClickType.Enable;
        click.soundName = "star_get";

        go.SetActive(true);
        // The expected list has one entry, the one from SetActive, so this call must add nothing.
        click.Clicked();

        Assert.Equal(new[] { "star_get" }, Playing);
    }

    [Fact]
    public void The_battle_sounds_stay_silent_outside_a_battle()
    {
        // No Fighting link is installed after the reset in the constructor. Both routes are tried,
        // the sound started by showing the object and the one requested by name.
        var go = new GameObject("Fx");
        go.SetActive(false);
        var sound = go.AddComponent<PlaySound2>();
        sound.Name = "2013";
        sound.Loop = true;
        var byName = go.AddComponent<PlaySound>();

        go.SetActive(true);
        byName.PlaySoundByName("2011");

        Assert.Empty(Playing);
    }

    [Fact]
    public void A_battle_loop_plays_while_shown_during_a_battle_and_stops_when_hidden()
    {
        // A constant delegate opens the battle gate without involving the game model.
        FrameworkLinks.Fighting = () => true;
        var go = new GameObject("Fx");
        go.SetActive(false);
        var sound = go.AddComponent<PlaySound2>();
        sound.Name = "2013";
        sound.Loop = true;

        go.SetActive(true);
        Assert.Equal(new[] { "2013" }, Playing);
        // Hiding has to take the looping source out of the used list, as a loop does not end by
        // itself.
        go.SetActive(false);
        Assert.Empty(Playing);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void With_the_boot_links_the_battle_sounds_follow_the_run_model(bool fighting)
    {
        // Installs the real links, so the gate now reads GameModel.Fighting. The show sound comes
        // first in the expected order because the object is activated before the call by name.
        BootLinks.Install();
        Vendrix.Battle.GameModel.Instance.Fighting = fighting;
        var go = new GameObject("Fx");
        go.SetActive(false);
        var loop = go.AddComponent<PlaySound2>();
        loop.Name = "2013";
        var byName = go.AddComponent<PlaySound>();

        go.SetActive(true);
        byName.PlaySoundByName("2011");

        Assert.Equal(fighting ? new[] { "2013", "2011" } : Array.Empty<string>(), Playing);
    }

    [Fact]
    public void PlaySoundByName_loads_a_new_name_and_replays_the_last_one()
    {
        FrameworkLinks.Fighting = () => true;
        var sound = new GameObject("Fx").AddComponent<PlaySound>();
        sound.PlaySoundByName("2011");
        var first = sound.playSoundByNameClip;
        sound.PlaySoundByName("2011");

        // Compares references: the second call must leave the same clip object in the field, yet
        // still start a second source.
        Assert.Same(first, sound.playSoundByNameClip);
        Assert.Equal(new[] { "2011", "2011" }, Playing);
    }

    [Fact]
    public void SoundMono_plays_its_clips_on_show_and_click()
    {
        var clip = Vendrix.Engine.Assets.Resources.Load<AudioClip>("Audio/Sound/getcard");
        var go = new GameObject("Item");
        go.SetActive(false);
        var mono = go.AddComponent<SoundMono>();
        // Only the show clip is assigned, so Clicked has nothing to play and the list stays at one
        // entry.
        mono.EnableClip = clip;

        go.SetActive(true);
        mono.Clicked();

        Assert.Equal(new[] { "getcard" }, Playing);
    }

    [Fact]
    public void A_pointer_click_on_a_button_plays_its_click_sound()
    {
        var input = Vendrix.Engine.Input.ScriptedInput.Install();
        new GameObject("Canvas", typeof(Vendrix.Engine.UI.RectTransform), typeof(Vendrix.Engine.UI.Canvas),
            typeof(Vendrix.Engine.UI.CanvasScaler), typeof(Vendrix.Engine.UI.GraphicRaycaster));
        var canvas = GameObject.Find("Canvas")!;
        new GameObject("EventSystem").AddComponent<Vendrix.Engine.UI.EventSystem>();
        var button = new GameObject("Button", typeof(Vendrix.Engine.UI.RectTransform), typeof(Vendrix.Engine.UI.Image));
        // Passing false keeps the local position at zero, which puts the button under the screen
        // centre where the mouse will go.
        button.transform.SetParent(canvas.transform, false);
        ((Vendrix.Engine.UI.RectTransform)button.transform).sizeDelta = new Vendrix.Engine.Mathematics.Vector2(400, 200);
        button.AddComponent<SoundClick>().SoundClickType = SoundClickType.Ok;
        _engine.Step();

        var centre = new Vendrix.Engine.Mathematics.Vector2(Vendrix.Engine.Platform.Screen.width / 2f, Vendrix.Engine.Platform.Screen.height / 2f);
        // Press and release need a frame each, because the click is complete only when the release
        // is seen over the pressed button.
        input.MoveMouse(centre).PressButton();
        _engine.Step();
        input.ReleaseButton();
        _engine.Step();

        Assert.Equal(new[] { "btn_ok" }, Playing);
    }
}
