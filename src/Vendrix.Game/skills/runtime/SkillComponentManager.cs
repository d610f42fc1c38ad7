using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Skills.Runtime;

/// <summary>
/// Makes and registers every skill runtime of the battle and ticks them once a frame in registration order. A unit's
/// runtime leaves once its life is over and its casts have played out (a long fight starts units by the thousand);
/// the battle clears the rest when it ends.
/// </summary>
public class SkillComponentManager : Behaviour
{
    static SkillComponentManager? ins;

    public readonly List<SkillComponent_Base> skills = new();

    public static SkillComponentManager? Ins => ins == null ? null : ins;

    public override void Awake() => ins = this;

    /// <summary>A new runtime for <paramref name="unit"/>, or the one made for it ahead, registered now.</summary>
    public SkillComponent_Unit GetSkillCom(Unit unit, SkillComponent_Unit? madeAhead = null)
    {
        var com = madeAhead != null && madeAhead.belongUnit == unit ? madeAhead : new SkillComponent_Unit(unit);
        skills.Add(com);
        return com;
    }

    /// <summary>Registers the runtime of the player's master skills.</summary>
    public SkillComponent_Base GetMasterSkillCom()
    {
        var com = new SkillComponent_Base(null);
        skills.Add(com);
        return com;
    }

    public override void Update()
    {
        // By index: units started during the tick (summons) add runtimes, which tick in this same pass.
        for (var i = 0; i < skills.Count; i++) skills[i].UpdateSkill();
        // After the whole pass, in order: a tick may end a battle, which clears the list.
        skills.RemoveAll(static com => com.IsDone);
    }

    /// <summary>Ends every running skill and forgets every runtime.</summary>
    public void ClearData()
    {
        for (var i = 0; i < skills.Count; i++) skills[i].EndAll();
        skills.Clear();
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
        ClearData();
    }

    internal static void ResetForTests() => ins = null;
}
