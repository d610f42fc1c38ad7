namespace Vendrix.Engine.Audio;

/// <summary>Where sounds are heard. Timing never depends on it: the engine ends sounds by their length itself.</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Starts a voice; returns a handle for <see cref="Stop"/> and <see cref="SetVolume"/>.</summary>
    object? Play(AudioClip clip, float volume, bool loop);

    void Stop(object voice);

    void SetVolume(object voice, float volume);

    /// <summary>Called once a frame so looping voices can be kept going.</summary>
    void Update();
}
