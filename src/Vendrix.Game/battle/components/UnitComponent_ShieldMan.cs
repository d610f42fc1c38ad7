using System.Globalization;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>
/// A shield that takes every hit until its health is spent; the hit that breaks it is absorbed whole. Once broken,
/// hits go to the unit's HP again, without life steal.
/// </summary>
public class UnitComponent_ShieldMan : UnitComponentBase
{
    public const int ID = 2;
    public const string DropFx = "20002";
    public const int FadeAfterMs = 3500;
    public const int ReturnAfterMs = 4000;
    public const float FadeTime = 0.5f;
    public const float DropScale = 0.8f;

    public Renderer? shieldGo;
    public float shieldHealth;
    public float curShieldHealth;

    public UnitComponent_ShieldMan(Unit unit) : base(unit)
    {
    }

    public override bool TakeOverDamageCalculate => true;

    public override void SetData(string param)
    {
        base.SetData(param);
        if (!int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out var baseValue))
        {
            Log.Error("护盾参数不是整数: \"" + param + "\" (" + belongUnit.name + ")");
            baseValue = 0;
        }
        shieldHealth = HitFormula.Scaled(baseValue, CardLevel, CardStar, HitFormula.LevelGrowth);
        curShieldHealth = shieldHealth;
    }

    // The flash list handed to the unit on every hit: always the same one, so the unit replays its tweens for it.
    Renderer[]? _flashed;

    public override void ComponentStart()
    {
        var shield = belongUnit.Shield;
        shieldGo = shield ? shield!.GetComponent<Renderer>() : null;
        _flashed = shieldGo ? new[] { shieldGo! } : null;
        // A model back from the pool may have dropped its shield in its last life.
        if (shieldGo) shieldGo!.gameObject.SetActive(true);
    }

    public override void PrepareCopies(GamePool pool)
    {
        pool.Prepare(DropFx, GamePool.PoolType.Prefab, 1);
        ShieldDrop.Prepare(pool);
    }

    public override void ComponentOnHit(int damage, Unit? from)
    {
        if (curShieldHealth <= 0f)
        {
            belongUnit.CalculateDamage(damage);
            return;
        }
        curShieldHealth = HitFormula.ShieldAfterHit(curShieldHealth, damage);
        if (curShieldHealth <= 0f) DropShield();
        else if (shieldGo) belongUnit.PlayHitColor(_flashed);
    }

    void DropShield()
    {
        if (!shieldGo) return;
        shieldGo!.gameObject.SetActive(false);
        var unit = belongUnit.transform;
        var fx = CommonFunction.BorrowEffect(DropFx, unit.position, ReturnAfterMs);
        if (fx == null) return;
        fx.transform.localScale = Vector3.one * DropScale;
        fx.transform.rotation = Quaternion.LookRotation(-unit.right);
        ShieldDrop.Show(fx, belongUnit.UnitType == UnitType.Player);
    }
}
