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

    /// <summary>Set by the pooled grant: the buff goes back to its pool once it has ended and left every list.</summary>
    internal bool pooled;

    /// <summary>The pool a pooled buff returns to.</summary>
    internal BuffType kind;

    public bool IsEnd { get; private set; }

    /// <summary>
    /// Counts the binds of this object: a pooled buff is bound again for every new use, so a holder that kept a buff
    /// past its end can tell it is no longer the one it made (<see cref="IsUse"/>).
    /// </summary>
    public int Use { get; private set; }

    /// <summary>Whether this is still the use <paramref name="use"/> (the <see cref="Use"/> read when it was made).</summary>
    public bool IsUse(int use) => Use == use;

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
        var undo = _started;
        BuffManager.Ins.Released(this);
        return undo;
    }

    /// <summary>The unit's state counter of <paramref name="state"/>.</summary>
    protected ref short State(UnitStateType state) => ref belongUnit.UnitState[(int)state];

    /// <summary>Dropped by the gate before it joined any list: ended as it stands, so a later end by its maker undoes nothing and frees nothing twice.</summary>
    internal void Refuse() => IsEnd = true;

    internal void Bind(Unit unit, BuffData data)
    {
        Use++;
        belongUnit = unit;
        buffData = data;
        buffTimeCounter = 0f;
        IsEnd = false;
        _started = false;
        OnBind();
    }

    /// <summary>Puts the kind's own fields back to their values of a fresh buff.</summary>
    protected virtual void OnBind()
    {
    }
}
