using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// One buff on one unit, minimal form: started on its first update, ended when its time is up (never with a
/// time of -1), each end undone once. The buffs issue adds the kinds.
/// </summary>
public class BuffBase
{
    public Unit belongUnit;
    public BuffData buffData;
    public float buffTimeCounter;
    bool started;

    public bool IsEnd { get; private set; }

    public BuffBase(Unit unit, BuffData data)
    {
        belongUnit = unit;
        buffData = data;
    }

    public virtual void BuffStart()
    {
    }

    public virtual void BuffAction()
    {
    }

    public virtual void BuffEnd()
    {
        if (IsEnd) return;
        IsEnd = true;
        if (started) Undo();
        var system = belongUnit.buffSystem;
        if (system != null) system.Remove(this);
    }

    protected virtual void Undo()
    {
    }

    public void BuffUpdate()
    {
        if (IsEnd) return;
        if (!started)
        {
            started = true;
            BuffStart();
        }
        BuffAction();
        buffTimeCounter += EngineTime.deltaTime;
        if (buffData.buffTime >= 0f && buffTimeCounter >= buffData.buffTime) BuffEnd();
    }
}
