using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>Cuts the sound of its own object's audio source after a delay of scaled time.</summary>
public class SoundDuration : Behaviour
{
    public float _destroyTime;

    public void DestroyDelay(float delay)
    {
        CancelNamed(nameof(StopOwnSound));
        _destroyTime = delay;
        if (delay > 0f) InvokeNamed(nameof(StopOwnSound), delay);
    }

    void StopOwnSound()
    {
        var manager = AudioManager.Instance;
        if (manager) manager!.StopSound(GetComponent<AudioSource>());
    }
}
