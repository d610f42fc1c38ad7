namespace Vendrix.Engine.Physics;

/// <summary>Whether one query sees trigger colliders; <see cref="UseGlobal"/> follows <see cref="Physics.queriesHitTriggers"/>.</summary>
public enum QueryTriggerInteraction
{
    UseGlobal,
    Ignore,
    Collide,
}
