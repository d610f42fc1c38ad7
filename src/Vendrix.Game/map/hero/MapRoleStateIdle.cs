/*
 * Entering changes nothing: the other states clear their animator flags on exit.
 */
namespace Vendrix.Map;

/// <summary>The hero stands.</summary>
public class MapRoleStateIdle : BaseMapRoleState
{
    public override void OnEnter(params object?[] args)
    {
    }
}
