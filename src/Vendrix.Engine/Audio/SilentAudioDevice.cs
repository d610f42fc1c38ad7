namespace Vendrix.Engine.Audio;

/// <summary>No sound card (headless, CI): nothing is heard, and sounds still start and end on time.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public object? Play(AudioClip clip, float volume, bool loop) => null;

    public void Stop(object voice)
    {
    }

    public void SetVolume(object voice, float volume)
    {
    }

    public void Update()
    {
    }

    public void Dispose()
    {
    }
}
