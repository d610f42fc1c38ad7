/*
 * Tests how long an audio source reports itself as playing, on an engine whose time is stepped by
 * hand. The fields are rebuilt for each test, so every case starts with a fresh engine and source;
 * the chime clip is loaded again by name on each use.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Engine.Tests.Audio;

public class AudioSourceTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly AudioSource _source = new GameObject("speaker").AddComponent<AudioSource>();

    /// <summary>
    /// Runs once before the first test, because Resources.Load can only find the chime by name
    /// after its recipe is registered.
    /// </summary>
    static AudioSourceTests() => SoundLibrary.Register("test_chime", new SoundRecipe().Add(880, 660, 1.2f));

    public void Dispose() => _engine.Dispose();

    static AudioClip Chime => Resources.Load<AudioClip>("Audio/Sound/test_chime")!;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_sound_ends_after_its_length_of_real_time_whatever_the_time_scale(float scale)
    {
        EngineTime.timeScale = scale;
        _source.clip = Chime;
        Assert.Equal(1.2f, _source.clip.length, 2);
        _source.Play();
        // 1.1 s falls short of the 1.2 s clip, and the next 0.2 s passes its end at 1.3 s. With a
        // time scale of 0 scaled time stands still, so only real time can end the sound.
        _engine.StepSeconds(1.1f);
        Assert.True(_source.isPlaying);
        _engine.StepSeconds(0.2f);
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void A_looping_sound_keeps_playing_until_stopped()
    {
        _source.clip = Chime;
        _source.loop = true;
        _source.Play();
        // 5 s is more than four lengths of the clip.
        _engine.StepSeconds(5f);
        Assert.True(_source.isPlaying);
        _source.Stop();
        Assert.False(_source.isPlaying);
    }

    [Fact]
    public void Muting_the_listener_does_not_change_what_is_playing()
    {
        _source.clip = Chime;
        _source.Play();
        AudioListener.volume = 0f;
        _engine.StepSeconds(0.5f);
        Assert.True(_source.isPlaying);
    }

    [Fact]
    public void A_missing_clip_is_silence_not_an_error()
    {
        _source.clip = Resources.Load<AudioClip>("Audio/Sound/no_such_sound");
        Assert.Null(_source.clip);
        _source.Play();
        _source.PlayOneShot(null);
        Assert.False(_source.isPlaying);
    }
}
