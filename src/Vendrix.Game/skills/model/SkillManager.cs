/*
 * Maps a skill id to a new entity through one switch, whose arms match the ID constant of each
 * skill class and pass the id to its constructor. GetEntity and HasClass both go through Make, so
 * an id becomes castable and reported as known by the same arm. HasClass builds an instance and
 * drops it, which means skill constructors run for a mere query and should not start anything. A
 * new skill class needs its own arm with an ID no other arm uses.
 */
using System.Globalization;
using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Skills.Special;
using Vendrix.Framework;
using Vendrix.Skills.Master;
using Vendrix.Skills.Passives;

namespace Vendrix.Skills.Model;

/// <summary>The skill factory: a fresh instance of the class of an id for every cast; it keeps nothing.</summary>
public class SkillManager : BaseSingleton<SkillManager>
{
    /// <summary>
    /// The returned entity has no groups yet: they come from its InitSkill, which has to run before
    /// the first tick. The base Update ends an entity whose two group lists are empty, so ticking
    /// it earlier would finish the cast at once.
    /// </summary>
    public SkillEntityBase? GetEntity(int tarSkillID)
    {
        var entity = Make(tarSkillID);
        // An id without an arm is logged and then still returned as null, so the caller has to
        // check the result. An id with a class but no config row is not reported here: the entity
        // comes back with a null ConfigData.
        if (entity == null) DebugGame.LogError("未找到对应技能实体，ID：" + tarSkillID);
        return entity;
    }

    /// <summary>Whether the factory has a class for the id.</summary>
    public static bool HasClass(int id) => Make(id) != null;

    // Passives 101-107 and master skills 10001-10012 join this table as their classes land.
    static SkillEntityBase? Make(int id) => id switch
    {
        Skill_1001.ID => new Skill_1001(id),
        Skill_1002.ID => new Skill_1002(id),
        Skill_1003.ID => new Skill_1003(id),
        Skill_1004.ID => new Skill_1004(id),
        Skill_1005.ID => new Skill_1005(id),
        Skill_1006.ID => new Skill_1006(id),
        Skill_1007.ID => new Skill_1007(id),
        Skill_1008.ID => new Skill_1008(id),
        Skill_1009.ID => new Skill_1009(id),
        Skill_1010.ID => new Skill_1010(id),
        Skill_1011.ID => new Skill_1011(id),
        Skill_1012.ID => new Skill_1012(id),
        Skill_1013.ID => new Skill_1013(id),
        Skill_1014.ID => new Skill_1014(id),
        Skill_1015.ID => new Skill_1015(id),
        Skill_1016.ID => new Skill_1016(id),
        Skill_1017.ID => new Skill_1017(id),
        Skill_1018.ID => new Skill_1018(id),
        Skill_1019.ID => new Skill_1019(id),
        Skill_1020.ID => new Skill_1020(id),
        Skill_1021.ID => new Skill_1021(id),
        Skill_1022.ID => new Skill_1022(id),
        Skill_1023.ID => new Skill_1023(id),
        Skill_1024.ID => new Skill_1024(id),
        Skill_1025.ID => new Skill_1025(id),
        Skill_1026.ID => new Skill_1026(id),
        Skill_2001.ID => new Skill_2001(id),
        Skill_2002.ID => new Skill_2002(id),
        Skill_2003.ID => new Skill_2003(id),
        Skill_2004.ID => new Skill_2004(id),
        Skill_2005.ID => new Skill_2005(id),
        Skill_2006.ID => new Skill_2006(id),
        Skill_2007.ID => new Skill_2007(id),
        Skill_2008.ID => new Skill_2008(id),
        Skill_2009.ID => new Skill_2009(id),
        Skill_2010.ID => new Skill_2010(id),
        Skill_2011.ID => new Skill_2011(id),
        Skill_2012.ID => new Skill_2012(id),
        Skill_2013.ID => new Skill_2013(id),
        Skill_2014.ID => new Skill_2014(id),
        Skill_2015.ID => new Skill_2015(id),
        Skill_2016.ID => new Skill_2016(id),
        Skill_2017.ID => new Skill_2017(id),
        Skill_Passive_101.ID => new Skill_Passive_101(id),
        Skill_Passive_102.ID => new Skill_Passive_102(id),
        Skill_Passive_103.ID => new Skill_Passive_103(id),
        Skill_Passive_104.ID => new Skill_Passive_104(id),
        Skill_Passive_105.ID => new Skill_Passive_105(id),
        Skill_Passive_106.ID => new Skill_Passive_106(id),
        Skill_Passive_107.ID => new Skill_Passive_107(id),
        Skill_Master_10001.ID => new Skill_Master_10001(id),
        Skill_Master_10002.ID => new Skill_Master_10002(id),
        Skill_Master_10003.ID => new Skill_Master_10003(id),
        Skill_Master_10004.ID => new Skill_Master_10004(id),
        Skill_Master_10005.ID => new Skill_Master_10005(id),
        Skill_Master_10006.ID => new Skill_Master_10006(id),
        Skill_Master_10007.ID => new Skill_Master_10007(id),
        Skill_Master_10008.ID => new Skill_Master_10008(id),
        Skill_Master_10009.ID => new Skill_Master_10009(id),
        Skill_Master_10010.ID => new Skill_Master_10010(id),
        Skill_Master_10011.ID => new Skill_Master_10011(id),
        Skill_Master_10012.ID => new Skill_Master_10012(id),
        _ => null,
    };
}
