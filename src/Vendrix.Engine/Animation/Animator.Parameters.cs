using Vendrix.Engine.Core;

namespace Vendrix.Engine.Animation;

/// <summary>Parameter access: a missing parameter, or one of another type, warns once and reads as the type's default.</summary>
public sealed partial class Animator
{
    public bool HasParameter(string name) => controller is not null && controller.ParameterIndex(name) >= 0;

    public void SetBool(string name, bool value)
    {
        var i = Find(name, AnimatorParameterType.Bool);
        if (i >= 0) _bools[i] = value;
    }

    public bool GetBool(string name)
    {
        var i = Find(name, AnimatorParameterType.Bool);
        return i >= 0 && _bools[i];
    }

    public void SetInteger(string name, int value)
    {
        var i = Find(name, AnimatorParameterType.Int);
        if (i >= 0) _ints[i] = value;
    }

    public int GetInteger(string name)
    {
        var i = Find(name, AnimatorParameterType.Int);
        return i >= 0 ? _ints[i] : 0;
    }

    public void SetFloat(string name, float value)
    {
        var i = Find(name, AnimatorParameterType.Float);
        if (i >= 0) _floats[i] = value;
    }

    public float GetFloat(string name)
    {
        var i = Find(name, AnimatorParameterType.Float);
        return i >= 0 ? _floats[i] : 0f;
    }

    /// <summary>Sets a trigger; it stays set until a transition that needs it fires (consuming it) or it is reset.</summary>
    public void SetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0) _bools[i] = true;
    }

    public void ResetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterType.Trigger);
        if (i >= 0) _bools[i] = false;
    }

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name)
    {
        var i = Find(name, AnimatorParameterType.Trigger);
        return i >= 0 && _bools[i];
    }

    int Find(string name, AnimatorParameterType type)
    {
        if (!Bind()) return -1;
        var i = controller!.ParameterIndex(name);
        if (i < 0)
        {
            WarnOnce("parameter:" + name, $"animator on '{RawName}': controller {controller.name} has no parameter '{name}'");
            return -1;
        }
        var actual = controller.parameters[i].type;
        if (actual != type)
        {
            WarnOnce($"parameter:{name}:{type}", $"animator on '{RawName}': parameter '{name}' is a {actual}, not a {type}");
            return -1;
        }
        return i;
    }
}
