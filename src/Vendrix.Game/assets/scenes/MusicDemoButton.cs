using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>Starts or stops the menu music bed, with the manager's fades.</summary>
public sealed class MusicDemoButton : Behaviour, IPointerClickHandler
{
    bool _playing;

    public void OnPointerClick(PointerEventData eventData)
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        _playing = !_playing;
        if (_playing) audio.PlayMusic(AudioManager.Bgm_Main, true, true, true);
        else audio.StopMusic();
    }
}
