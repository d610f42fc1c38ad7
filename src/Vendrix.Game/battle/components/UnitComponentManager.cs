using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>Builds a unit's components from its row's id and parameter cells.</summary>
public class UnitComponentManager : BaseSingleton<UnitComponentManager>
{
    /// <summary>
    /// One component per id, given the parameter at the same position (empty text when there is none). Ids outside
    /// 1..7 add nothing; an entry that is not an integer is skipped with a log.
    /// </summary>
    public List<UnitComponentBase> GetComs(Unit unit, string[] ids, string[] @params)
    {
        var list = new List<UnitComponentBase>();
        AddComs(unit, ids, @params, list);
        return list;
    }

    /// <summary>The components <see cref="GetComs"/> makes, added to <paramref name="list"/>.</summary>
    public void AddComs(Unit unit, string[] ids, string[] @params, List<UnitComponentBase> list)
    {
        for (var i = 0; i < ids.Length; i++)
        {
            if (!int.TryParse(ids[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                Log.Error("单位组件配置不是整数，已跳过: \"" + ids[i] + "\" (" + unit.name + ")");
                continue;
            }
            var com = Create(id, unit);
            if (com == null) continue;
            com.SetData(i < @params.Length ? @params[i] : "");
            list.Add(com);
        }
    }

    static UnitComponentBase? Create(int id, Unit unit) => id switch
    {
        UnitComponent_WeaponEnable.ID => new UnitComponent_WeaponEnable(unit),
        UnitComponent_ShieldMan.ID => new UnitComponent_ShieldMan(unit),
        UnitComponent_SummonLimit.ID => new UnitComponent_SummonLimit(unit),
        UnitComponent_DelayDeathCheck.ID => new UnitComponent_DelayDeathCheck(unit),
        UnitComponent_UnFightStateRecoverHp.ID => new UnitComponent_UnFightStateRecoverHp(unit),
        UnitComponent_Charge.ID => new UnitComponent_Charge(unit),
        UnitComponent_ThunderReflected.ID => new UnitComponent_ThunderReflected(unit),
        _ => null,
    };
}
