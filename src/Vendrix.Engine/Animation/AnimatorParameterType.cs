namespace Vendrix.Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that the transition it fires consumes.</summary>
    Trigger,
}
