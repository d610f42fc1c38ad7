using System.Collections;
using Vendrix.Data.Profile;
using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;
using Vendrix.Engine.Tweening;

namespace Vendrix.Framework;

/// <summary>
/// The one player of music and sound effects: a music source with fades, a pool of sound sources on its own
/// object (at most <see cref="poolCount"/> idle), and clips cached by name. Lives for the whole process.
/// </summary>
public partial class AudioManager : Behaviour
{
    public static AudioManager? Instance;

    public static readonly string Sound_Click = "btn_click";
    public static readonly string Sound_Ok = "btn_ok";
    public static readonly string Sound_Cancle = "btn_cancle";
    public static readonly string Sound_Fail = "btn_fail";
    public static readonly string Sound_Tab = "btn_tab";
    public static readonly string Bgm_Main = "100_Music_Main";
    public static readonly string Bgm_Combat = "200_Music_Combat";
    public static readonly List<string> Bgm_Battle = new() { "Bgm_Battle_1", "Bgm_Battle_2" };
    public static readonly List<string> Bgm_Stage = new() { "Bgm_Stage_1", "Bgm_Stage_2", "Bgm_Stage_3", "Bgm_Stage_4" };
    public static readonly string Bgm_Victory = "Bgm_Victory";
    public static readonly string Bgm_Defeat = "Bgm_Defeat";
    public static readonly IReadOnlyList<string> Bgm_Results = new[] { Bgm_Victory, Bgm_Defeat };

    const string SoundFolder = "Audio/Sound/";
    const float FadeSeconds = 0.5f;

    public AudioSource? musicAudioSource;
    public List<AudioSource> unusedSoundAudioSourceList = new();
    public List<AudioSource> usedSoundAudioSourceList = new();
    public Dictionary<string, AudioClip?> audioClipDict = new();
    public float musicVolume = 1f;
    public float soundVolume = 1f;
    public int poolCount = 15;

    // Which play of a source a waiting routine belongs to: a stopped source may start another sound in the
    // same frame, and the stopped sound's callback must not wait for that one to end.
    readonly Dictionary<AudioSource, int> _plays = new(ReferenceEqualityComparer.Instance);

    public override void Awake()
    {
        if (!PersistentSingleton.KeepFirst(this, Instance)) return;
        Instance = this;
        Init();
    }

    void Init()
    {
        musicAudioSource = gameObject.AddComponent<AudioSource>();
        unusedSoundAudioSourceList = new List<AudioSource>();
        usedSoundAudioSourceList = new List<AudioSource>();
        audioClipDict = new Dictionary<string, AudioClip?>();
        musicVolume = GameSettings.SystemBGM;
        soundVolume = GameSettings.SystemSoundFx;
    }

    public void PlayMusic(string name, bool loop, bool waitFadeout, bool wateFadeIn)
    {
        var source = musicAudioSource;
        if (source == null) return;
        // A new track replaces any fade still running for the last one.
        source.KillTweens();
        var from = source.volume;
        FadeShare(source, 1f, 0f, waitFadeout ? FadeSeconds : 0f, () => Math.Min(from, musicVolume)).OnComplete(() =>
        {
            source.clip = GetAudioClip(name);
            source.loop = loop;
            source.Play();
            FadeShare(source, 0f, 1f, wateFadeIn ? FadeSeconds : 0f, () => musicVolume);
        });
    }

    // Fades a share of a volume read every frame, so the music switched off during a fade is silent at once.
    static Tween FadeShare(AudioSource source, float from, float to, float seconds, Func<float> volume)
    {
        var share = from;
        return Tween.To(() => share, s =>
        {
            share = s;
            source.volume = volume() * s;
        }, to, seconds).SetTarget(source);
    }

    public void StopMusic()
    {
        if (musicAudioSource) musicAudioSource!.Stop();
    }

    public AudioSource? PlaySound(string name, bool loop, Action? action) => PlaySound(GetAudioClip(name), loop, action);

    public AudioSource? PlaySound(AudioClip? clip, bool loop, Action? action)
    {
        if (clip is null) return null;
        var source = GetAudioSource();
        source.clip = clip;
        source.loop = loop;
        source.volume = GameSettings.SystemSoundFx;
        source.Play();
        var play = _plays.TryGetValue(source, out var n) ? n + 1 : 1;
        _plays[source] = play;
        RunRoutine(PlayWatch.Take(this, source, play, action));
        return source;
    }

    public void StopSound(AudioSource? audioSource)
    {
        if (audioSource == null || !usedSoundAudioSourceList.Contains(audioSource)) return;
        audioSource.Stop();
        UsedToUnused(audioSource);
    }

    public void ChangeMusicVolume(float volume)
    {
        musicVolume = volume;
        if (musicAudioSource) musicAudioSource!.volume = volume;
        GameSettings.SystemBGM = (int)volume;
    }

    public void ChangeSoundVolume(float volume)
    {
        soundVolume = volume;
        foreach (var s in unusedSoundAudioSourceList)
            if (s) s.volume = volume;
        foreach (var s in usedSoundAudioSourceList)
            if (s) s.volume = volume;
        GameSettings.SystemSoundFx = (int)volume;
    }

    /// <summary>
    /// Makes the named clips now, so the first play of each later costs no stall: a track started in the middle of
    /// a fight would otherwise be built in one of its frames.
    /// </summary>
    public void Preload(IReadOnlyList<string> names)
    {
        for (var i = 0; i < names.Count; i++) GetAudioClip(names[i]);
    }

    AudioClip? GetAudioClip(string name)
    {
        if (!audioClipDict.TryGetValue(name, out var clip))
        {
            clip = Loader.Get<AudioClip>(SoundFolder + name);
            audioClipDict[name] = clip;
        }
        return clip;
    }

    AudioSource GetAudioSource()
    {
        if (unusedSoundAudioSourceList.Count == 0)
            unusedSoundAudioSourceList.Add(gameObject.AddComponent<AudioSource>());
        return UnusedToUsed();
    }

    AudioSource UnusedToUsed()
    {
        var source = unusedSoundAudioSourceList[0];
        unusedSoundAudioSourceList.RemoveAt(0);
        usedSoundAudioSourceList.Add(source);
        return source;
    }

    void UsedToUnused(AudioSource source)
    {
        RemoveSame(usedSoundAudioSourceList, source);
        if (source == null || unusedSoundAudioSourceList.Contains(source)) return;
        if (unusedSoundAudioSourceList.Count < poolCount)
        {
            unusedSoundAudioSourceList.Add(source);
        }
        else
        {
            _plays.Remove(source);
            Destroy(source);
        }
    }

    bool PlayOver(AudioSource source, int play) => !source || !source.isPlaying || _plays.GetValueOrDefault(source) != play;

    void PlayEnded(AudioSource source, int play, Action? action)
    {
        // Only the play that still owns the source hands it back; an overtaken one was stopped already.
        if (_plays.GetValueOrDefault(source) == play) UsedToUnused(source);
        action?.Invoke();
    }

    // By reference: a destroyed source compares equal to every other destroyed one.
    static void RemoveSame(List<AudioSource> list, AudioSource source)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], source)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    internal static void ResetForTests() => Instance = null;
}
