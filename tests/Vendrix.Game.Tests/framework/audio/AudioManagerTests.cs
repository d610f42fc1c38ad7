/*
 * Checks how AudioManager lends out sound sources, ends sounds, fades music and applies the saved
 * volume switches. Each test gets a new engine and manager from the constructor, asks for sounds
 * or music and steps time in frames of 0.05 s. A sound's source sits in the used list while it
 * plays and moves to the unused list when it ends or is stopped, and its callback runs once. The
 * manager, the settings and the framework links keep static state, so they are reset both before
 * and after each test.
 */
using Vendrix.Assets.Sounds;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Data.Profile;
using Vendrix.Data.Records;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Audio;

public sealed class AudioManagerTests : GameTestBase
{
    // btn_click is 0.045 s; the loop and the long sound are ours.
    const string Short = "btn_click";
    /// <summary>
    /// Long enough to be still playing after 0.5 s and finished within 1.5 s, which the tests below
    /// rely on.
    /// </summary>
    const string Long = "audio_test_long";

    readonly TestEngine _engine;
    readonly AudioManager _audio;

    /// <summary>
    /// Runs once, before the first test of the class, because the sound library is shared by them
    /// all.
    /// </summary>
    static AudioManagerTests()
    {
        SoundRecipes.Register();
        SoundLibrary.Register(Long, new SoundRecipe().Add(440, 440, 1f));
    }

    public AudioManagerTests()
    {
        // The old instance has to be forgotten before a manager is added, as a second manager
        // removes its own object.
        AudioManager.ResetForTests();
        PrefDataResets.ResetAll();
        FrameworkLinks.ResetForTests();
        _engine = TestEngine.Start();
        // One frame is longer than the 0.045 s click, so a short sound is over after a single
        // step.
        _engine.Dt = 0.05f;
        _audio = new GameObject("AudioManager").AddComponent<AudioManager>();
    }

    public override void Dispose()
    {
        // The engine goes first, while the manager's static state is still there, and the base
        // class is cleaned up last.
        _engine.Dispose();
        AudioManager.ResetForTests();
        PrefDataResets.ResetAll();
        FrameworkLinks.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Leaves out the one source that belongs to the music.
    /// </summary>
    int SoundSources => _audio.GetComponents<AudioSource>().Length - 1;

    [Fact]
    public void Sixteen_sounds_at_once_use_sixteen_sources_and_leave_fifteen_idle()
    {
        var sources = Enumerable.Range(0, 16).Select(_ => _audio.PlaySound(Short, false, null)).ToList();
        Assert.Equal(16, sources.Distinct().Count());
        Assert.Equal(16, _audio.usedSoundAudioSourceList.Count);

        _engine.StepSeconds(0.3f);

        // The pool keeps at most 15 idle sources: 16 come back, one is let go, and the component
        // count shows that it has really left the object.
        Assert.Empty(_audio.usedSoundAudioSourceList);
        Assert.Equal(15, _audio.unusedSoundAudioSourceList.Count);
        Assert.Equal(15, SoundSources);
    }

    /// <summary>
    /// The idle list works as a queue, so the source that was handed back first is lent again
    /// first.
    /// </summary>
    [Fact]
    public void Idle_sources_are_reused_earliest_first()
    {
        var a = _audio.PlaySound(Short, false, null);
        var b = _audio.PlaySound(Short, false, null);
        _engine.StepSeconds(0.3f);

        Assert.True(_audio.PlaySound(Short, false, null) == a);
        Assert.True(_audio.PlaySound(Short, false, null) == b);
    }

    [Fact]
    public void A_looped_sound_plays_until_stopped_and_then_calls_back()
    {
        var ended = 0;
        var source = _audio.PlaySound(Short, true, () => ended++)!;
        // Twenty frames, many times the clip's length, so only looping can keep it playing.
        _engine.StepSeconds(1f);
        Assert.True(source.isPlaying);
        Assert.Equal(0, ended);

        _audio.StopSound(source);
        // The callback comes from the frame loop and not from StopSound itself, so a few frames
        // have to pass before it is counted.
        _engine.Step(2);

        Assert.Equal(1, ended);
        Assert.Contains(source, _audio.unusedSoundAudioSourceList);
    }

    /// <summary>
    /// The freed source is lent again before any frame has run. The end of the first play must then
    /// be reported from its own stop and not from the source, which is playing again, and it must
    /// not take the source away from the second play.
    /// </summary>
    [Fact]
    public void A_stopped_sound_calls_back_at_once_even_when_its_source_plays_again()
    {
        var first = 0;
        var source = _audio.PlaySound(Long, false, () => first++)!;
        _audio.StopSound(source);
        var again = _audio.PlaySound(Long, false, null);
        Assert.True(again == source);

        _engine.Step(2);

        Assert.Equal(1, first);
        Assert.Contains(source, _audio.usedSoundAudioSourceList);
    }

    // Plays one after another, each from the end call of the last (the watch of an ended play is used again), and
    // one beside them: each ends at its own end, calls back once, and hands its source back. Prepared, they play from
    // sources, watches and runners made ahead (a small pool, already playing one sound), and make or let go of none.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sounds_played_from_the_end_calls_of_earlier_sounds_each_end_and_call_back_once(bool prepared)
    {
        var sources = _audio.GetComponents<AudioSource>().ToList();
        if (prepared)
        {
            // The pool size is set before PrepareSounds, and the sound already playing counts
            // towards it: one used and two idle make 3.
            _audio.poolCount = 3;
            _audio.PlaySound(Long, false, null);
            _audio.PrepareSounds();
            sources = _audio.GetComponents<AudioSource>().ToList();
            Assert.Equal(3, _audio.usedSoundAudioSourceList.Count + _audio.unusedSoundAudioSourceList.Count);
            // Lets the long sound end, so that the chain starts with the whole pool idle.
            _engine.StepSeconds(1.5f);
            Assert.Empty(_audio.usedSoundAudioSourceList);
        }
        var ended = new List<string>();
        // Each call notes its number and frame, then starts the next sound from inside the end
        // callback: the sound started below ends in Chain(1), which leads to Chain(2) and
        // Chain(3), where it stops.
        void Chain(int n)
        {
            ended.Add("chain " + n + " at " + Vendrix.Engine.Time.Time.frameCount);
            if (n < 3) _audio.PlaySound(Short, false, () => Chain(n + 1));
        }
        _audio.PlaySound(Short, false, () => Chain(1));
        _audio.PlaySound(Long, false, () => ended.Add("long"));
        _engine.StepSeconds(0.5f);
        // An entry reads like "chain 1 at 42": the first 7 characters name the link, and the frame
        // number starts at index 11.
        Assert.Equal(new[] { "chain 1", "chain 2", "chain 3" }, ended.Select(e => e[..7]));
        // A short play ends one frame step (0.05 s) after it started.
        var frames = ended.Select(e => int.Parse(e[11..])).ToList();
        Assert.Equal(new[] { frames[0] + 1, frames[0] + 2 }, frames.Skip(1));
        // Only the long sound is still playing at 0.5 s.
        Assert.Single(_audio.usedSoundAudioSourceList);
        _engine.StepSeconds(1f);
        Assert.Equal("long", ended[^1]);
        // Three links and the long sound, so no callback ran twice.
        Assert.Equal(4, ended.Count);
        Assert.Empty(_audio.usedSoundAudioSourceList);
        // Only the prepared run promises a fixed set of sources, the same components in the same
        // order as before the chain.
        if (!prepared) return;
        Assert.Equal(sources, _audio.GetComponents<AudioSource>());
        Assert.Equal(3, _audio.unusedSoundAudioSourceList.Count);
    }

    [Fact]
    public void A_missing_clip_is_looked_up_once_and_plays_nothing()
    {
        Assert.Null(_audio.PlaySound("no_such_clip", false, null));
        Assert.Null(_audio.PlaySound("no_such_clip", false, null));
        // A miss is stored under its name as well, which lets the second request do without
        // another lookup.
        Assert.True(_audio.audioClipDict.ContainsKey("no_such_clip"));
        Assert.Empty(_audio.usedSoundAudioSourceList);
    }

    /// <summary>
    /// The switch reaches sounds already playing as well as later ones, and its 0 or 1 is also
    /// written to the settings.
    /// </summary>
    [Fact]
    public void The_sound_switch_mutes_playing_and_later_sounds_and_restores_them()
    {
        var playing = _audio.PlaySound(Long, false, null)!;
        _audio.ChangeSoundVolume(0);
        var later = _audio.PlaySound(Long, false, null)!;
        Assert.Equal(0f, playing.volume);
        Assert.Equal(0f, later.volume);
        Assert.Equal(0, GameSettings.SystemSoundFx);

        _audio.ChangeSoundVolume(1);
        Assert.Equal(1f, playing.volume);
        Assert.Equal(1f, _audio.PlaySound(Long, false, null)!.volume);
        Assert.Equal(1, GameSettings.SystemSoundFx);
    }

    [Fact]
    public void Muted_sounds_still_hold_a_source_until_they_end()
    {
        _audio.ChangeSoundVolume(0);
        var ended = false;
        _audio.PlaySound(Short, false, () => ended = true);
        // A volume of 0 does not skip the sound: it takes a source and calls back at its end, so
        // code waiting for the callback goes on as usual.
        Assert.Single(_audio.usedSoundAudioSourceList);
        _engine.StepSeconds(0.3f);
        Assert.True(ended);
    }

    [Fact]
    public void Music_fades_out_then_the_new_track_fades_in()
    {
        _audio.PlayMusic(Long, true, false, false);
        _engine.Step(2);
        Assert.Equal(1f, _audio.musicAudioSource!.volume);

        _audio.PlayMusic(AudioManager.Bgm_Main, true, true, true);
        // 0.25 s falls within the fade-out, so the old clip is still on at a partial volume. At
        // 0.55 s the clip has changed and its fade-in has barely begun; at 1.05 s it is at full
        // volume.
        _engine.StepSeconds(0.25f);
        var half = _audio.musicAudioSource.volume;
        Assert.InRange(half, 0.01f, 0.99f);
        Assert.Equal(Long, _audio.musicAudioSource.clip!.name);

        _engine.StepSeconds(0.3f);
        Assert.Equal(AudioManager.Bgm_Main, _audio.musicAudioSource.clip!.name);
        Assert.True(_audio.musicAudioSource.isPlaying);
        Assert.True(_audio.musicAudioSource.volume < 0.5f);

        _engine.StepSeconds(0.5f);
        Assert.Equal(1f, _audio.musicAudioSource.volume);
    }

    [Fact]
    public void Music_without_fades_switches_at_the_next_frame()
    {
        _audio.PlayMusic(AudioManager.Bgm_Victory, false, false, false);
        // PlayMusic only places the request; the track starts in the frame loop, even without
        // fades.
        Assert.False(_audio.musicAudioSource!.isPlaying);
        _engine.Step(2);
        Assert.True(_audio.musicAudioSource.isPlaying);
        Assert.Equal(1f, _audio.musicAudioSource.volume);
    }

    [Fact]
    public void With_the_music_switch_off_the_track_plays_silently()
    {
        _audio.ChangeMusicVolume(0);
        _audio.PlayMusic(AudioManager.Bgm_Main, true, true, true);
        // Longer than both fades together, so a fade-in that ignored the switch would show up as
        // volume here.
        _engine.StepSeconds(1.2f);
        Assert.True(_audio.musicAudioSource!.isPlaying);
        Assert.Equal(0f, _audio.musicAudioSource.volume);
        Assert.Equal(0, GameSettings.SystemBGM);
    }

    /// <summary>
    /// Moments after the request: 0.25 s is in the first half second, while the old track fades
    /// out, and 0.75 s in the second, while the new one fades in.
    /// </summary>
    public static TheoryData<string, float> SwitchedOffDuring => new()
    {
        { "fade-out", 0.25f },
        { "fade-in", 0.75f },
    };

    [Theory, MemberData(nameof(SwitchedOffDuring))]
    public void Music_switched_off_during_a_change_of_track_stays_silent(string phase, float after)
    {
        _audio.PlayMusic(Long, true, false, false);
        _engine.Step(2);
        _audio.PlayMusic(AudioManager.Bgm_Main, true, true, true);
        _engine.StepSeconds(after);

        _audio.ChangeMusicVolume(0);
        _engine.Step();
        Assert.True(_audio.musicAudioSource!.volume == 0f, phase + ": not silent at once");
        // The running change of track has to finish: the new clip ends up playing, but the fade
        // must not bring the volume back.
        _engine.StepSeconds(1.2f);

        Assert.True(_audio.musicAudioSource!.isPlaying, phase);
        Assert.Equal(AudioManager.Bgm_Main, _audio.musicAudioSource.clip!.name);
        Assert.Equal(0f, _audio.musicAudioSource.volume);
    }

    [Fact]
    public void A_second_track_asked_for_during_a_fade_in_ends_at_full_volume_on_the_second_track()
    {
        _audio.PlayMusic(Long, true, false, false);
        _engine.Step(2);
        _audio.PlayMusic(AudioManager.Bgm_Main, true, true, true);
        _engine.StepSeconds(0.75f);

        // Asked for while the first new track is still fading in. The 1.5 s that follow cover a
        // whole fade-out and fade-in, so a leftover of the earlier fade would show in the clip or
        // the volume.
        _audio.PlayMusic(AudioManager.Bgm_Victory, true, true, true);
        _engine.StepSeconds(1.5f);

        Assert.Equal(AudioManager.Bgm_Victory, _audio.musicAudioSource!.clip!.name);
        Assert.Equal(1f, _audio.musicAudioSource.volume);
    }

    [Fact]
    public void A_new_manager_starts_from_the_saved_switches_and_plays_sounds_at_the_saved_volume()
    {
        _audio.ChangeSoundVolume(0);
        _audio.ChangeMusicVolume(0);
        // Forgetting the instance keeps the next manager from removing itself as a duplicate, and
        // resetting the settings makes it start from what was saved.
        AudioManager.ResetForTests();
        GameSettings.ResetForTests();

        var next = new GameObject("AudioManagerNext").AddComponent<AudioManager>();
        Assert.Equal(0f, next.musicVolume);
        Assert.Equal(0f, next.soundVolume);
        Assert.Equal(0f, next.PlaySound(Long, false, null)!.volume);
    }

    [Fact]
    public void A_second_manager_removes_its_own_object()
    {
        var second = new GameObject("AudioManager2").AddComponent<AudioManager>();
        // Removal takes effect within the frame; a destroyed object then converts to false.
        _engine.Step();
        Assert.False(second);
        Assert.True(AudioManager.Instance == _audio);
    }

    [Fact]
    public void SoundDuration_asks_the_manager_only_about_its_own_object_and_a_new_delay_replaces_the_old()
    {
        var fx = new GameObject("Fx");
        var own = fx.AddComponent<AudioSource>();
        own.clip = Vendrix.Engine.Assets.Resources.Load<AudioClip>("Audio/Sound/" + Long);
        // Looped, so it cannot fall silent by itself and a stop could only come from the delayed
        // call.
        own.loop = true;
        own.Play();
        var cutter = fx.AddComponent<SoundDuration>();

        cutter.DestroyDelay(0.1f);
        // A delay of 0 cancels the pending 0.1 s call and schedules none.
        cutter.DestroyDelay(0f);
        Assert.False(cutter.IsInvoking("StopOwnSound"));
        cutter.DestroyDelay(0.2f);
        Assert.Equal(0.2f, cutter._destroyTime);
        _engine.StepSeconds(0.5f);

        // Not one of the manager's busy sources, so the stop request is ignored.
        Assert.True(own.isPlaying);
        Assert.False(cutter.IsInvoking("StopOwnSound"));
    }
}
