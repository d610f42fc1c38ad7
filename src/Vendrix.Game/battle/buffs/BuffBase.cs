using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// One buff on one unit. It starts on its first update, acts every frame while its time runs, and ends once: a second
/// end, or an end before the start, undoes nothing, so a state counter can never be lowered twice.
/// </summary>
public abstract class BuffBase
{
    public Unit belongUnit = null!;
    public BuffData buffData = null!;
    public float buffTimeCounter;

    bool _started;

    public bool IsEnd { get; private set; }

    /// <summary>Whether <see cref="BuffStart"/> has run, so its effects are in force until the end.</summary>
    public bool Started => _started;

    public abstract void BuffStart();

    public abstract void BuffAction();

    public virtual void BuffEnd() => EndBase();

    public void BuffUpdate()
    {
        if (IsEnd) return;
        // Started once, by flag: at game speed 0 the counter stays 0 and must not start the buff again every frame.
        if (!_started)
        {
            _started = true;
            BuffStart();
            // A start that ended the buff (its unit died) leaves nothing to act on.
            if (IsEnd) return;
        }
        buffTimeCounter += EngineTime.deltaTime;
        if (buffTimeCounter < buffData.buffTime || buffData.buffTime == -1f) BuffAction();
        else BuffEnd();
    }

    /// <summary>
    /// The shared first step of every end: marks the buff ended and takes it out of its unit's container. True when
    /// the kind must now undo what its start did.
    /// </summary>
    protected bool EndBase()
    {
        if (IsEnd) return false;
        IsEnd = true;
        var unit = belongUnit;
        if (unit)
        {
            var system = unit.buffSystem;
            if (system != null) system.Remove(this);
        }
        return _started;
    }

    /// <summary>The unit's state counter of <paramref name="state"/>.</summary>
    protected ref short State(UnitStateType state) => ref belongUnit.UnitState[(int)state];

    /// <summary>Dropped by the gate before it joined any list: ended as it stands, so a later end by its maker undoes nothing.</summary>
    internal void Refuse() => IsEnd = true;

    internal void Bind(Unit unit, BuffData data)
    {
        belongUnit = unit;
        buffData = data;
        buffTimeCounter = 0f;
        IsEnd = false;
        _started = false;
    }
}
