namespace Vendrix.Engine.Time;

/// <summary>Anything a routine can wait on: polled at each resumption point until it stops asking to wait.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
