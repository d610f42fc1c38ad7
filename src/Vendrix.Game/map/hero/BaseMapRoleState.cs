/*
 * Gives each hero state its owner as a BaseMapRole, or null when the owner is another type.
 */
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>A state of the map hero.</summary>
public class BaseMapRoleState : BaseState
{
    protected BaseMapRole? mapRole;

    public override void Init(IStateObj? owner, StateControl machine)
    {
        base.Init(owner, machine);
        mapRole = owner as BaseMapRole;
    }
}
