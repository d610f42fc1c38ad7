using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;

namespace Vendrix.DevTools.Template;

/// <summary>
/// Shows an object while an animator's flag (a bool, or a trigger not yet used) is on, or while it is off: the
/// template scenes' panels follow their animators' flags this way.
/// </summary>
public class AnimatorFlagView : Behaviour
{
    public Animator? source;
    public string flag = "";
    public bool trigger;
    public bool whileOff;
    public GameObject? target;

    public override void LateUpdate()
    {
        if (!source || !target) return;
        var on = trigger ? source!.IsTriggerSet(flag) : source!.GetBool(flag);
        var show = on != whileOff;
        if (target!.activeSelf != show) target.SetActive(show);
    }
}
