using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>
/// Strikes back at a near attacker: an effect, a short numbness and a hit from the owner. A hit that is itself a
/// strike-back is never struck back, so two such units cannot bounce a hit between them without end.
/// </summary>
public class UnitComponent_ThunderReflected : UnitComponentBase
{
    public const int ID = 7;
    public const string Fx = "20027_2";
    public const int FxLifeMs = 1500;
    public const float Reach = 4f;
    public const string NumbSpec = "5:0.5";
    public const int BaseDamage = 75;

    static int _reflecting;

    public UnitComponent_ThunderReflected(Unit unit) : base(unit)
    {
    }

    public override void PrepareCopies(GamePool pool)
    {
        pool.Prepare(Fx, GamePool.PoolType.Prefab, 1);
    }

    public override void ComponentOnHit(int damage, Unit? from)
    {
        if (_reflecting > 0 || from == null || from.Dead) return;
        if (CommonFunction.GetDisBetweenTwoUnit(from, belongUnit, true) >= Reach) return;

        var fx = CommonFunction.BorrowEffect(Fx, from.transform.position, FxLifeMs);
        if (fx) fx!.transform.localScale = Engine.Mathematics.Vector3.one;

        var grant = BuffManager.Ins.BeginGrant(belongUnit, NumbSpec);
        grant.Give(from, null, CardLevel);
        grant.End();

        _reflecting++;
        try
        {
            from.OnDamage(CommonFunction.GetPropertyValue(BaseDamage, CardLevel, CardStar, 0.1f), belongUnit);
        }
        finally
        {
            _reflecting--;
        }
    }

    internal static void ResetForTests() => _reflecting = 0;
}
