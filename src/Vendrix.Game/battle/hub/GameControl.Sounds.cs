using Vendrix.Engine.Audio;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>The battle's skill sounds: they play only while a fight is on.</summary>
public partial class GameControl
{
    public AudioSource? PlaySoundBattleByName(string name, bool loop)
    {
        if (!GameModel.Instance.Fighting) return null;
        var audio = AudioManager.Instance;
        return audio == null ? null : audio.PlaySound(name, loop, null);
    }

    public void StopSound(AudioSource? source)
    {
        var audio = AudioManager.Instance;
        if (audio != null && source != null) audio.StopSound(source);
    }
}
