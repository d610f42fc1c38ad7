namespace Vendrix.Engine.Core;

public partial class Behaviour
{
    /// <summary>Routines this behaviour owns, so deactivation can skip the routine list when there are none.</summary>
    internal int RoutineCount { get; set; }

    /// <summary>Named delayed calls pending for this behaviour.</summary>
    internal int PendingCallCount { get; set; }
}
