/*
 * Polls a delegate at each KeepWaiting read; with until set, it waits while the condition is
 * false.
 */
namespace Vendrix.Engine.Time;

public sealed class ConditionWait : IWait
{
    readonly Func<bool> _condition;
    readonly bool _until;

    public ConditionWait(Func<bool> condition, bool until)
    {
        _condition = condition;
        _until = until;
    }

    public bool KeepWaiting => _until ? !_condition() : _condition();
}
