using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Skills;

/// <summary>Makes and keeps every skill runtime of the battle, least form until the skill core.</summary>
public class SkillComponentManager : Behaviour
{
    static SkillComponentManager? _ins;

    public readonly List<SkillComponent_Base> skills = new();

    public static SkillComponentManager? Ins => _ins ? _ins : null;

    public override void Awake() => _ins = this;

    public override void OnDestroy()
    {
        if (_ins == this) _ins = null;
    }

    public SkillComponent_Unit GetSkillCom(Unit unit)
    {
        var com = new SkillComponent_Unit(unit);
        skills.Add(com);
        return com;
    }

    public SkillComponent_Base GetSkillCom()
    {
        var com = new SkillComponent_Base(null);
        skills.Add(com);
        return com;
    }

    public void ClearData()
    {
        foreach (var com in skills)
            foreach (var e in com.runningEntityList.ToArray()) e.EneityEnd();
        skills.Clear();
    }

    internal static void ResetForTests() => _ins = null;
}
