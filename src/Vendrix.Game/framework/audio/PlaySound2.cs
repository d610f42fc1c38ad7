using Vendrix.Engine.Audio;
using Vendrix.Engine.Core;

namespace Vendrix.Framework;

/// <summary>A named battle sound that plays while its object is shown, looped or once, and stops when hidden.</summary>
public class PlaySound2 : Behaviour
{
    public string Name = "";
    public bool Loop;
    public AudioSource? source;

    public override void OnEnable()
    {
        if (!FrameworkLinks.Fighting()) return;
        var manager = AudioManager.Instance;
        if (manager) source = manager!.PlaySound(Name, Loop, null);
    }

    public override void OnDisable()
    {
        var manager = AudioManager.Instance;
        if (manager) manager!.StopSound(source);
    }
}
