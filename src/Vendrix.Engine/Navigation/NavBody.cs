using Vendrix.Engine.Mathematics;

namespace Vendrix.Engine.Navigation;

/// <summary>One avoiding body during a navigation step: where it is and whether the step may move it.</summary>
internal struct NavBody
{
    public Vector3 Position;
    public float Radius;
    /// <summary>Index of its walking agent in this step's agent list, or -1 for a body that holds still.</summary>
    public int Agent;
}
