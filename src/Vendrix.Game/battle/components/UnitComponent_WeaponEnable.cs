/*
 * Turns the tagged child on at the start and off at death, both through one cached lookup that is
 * made on first use.
 */
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>Shows the unit's "Weapon"-tagged part while it lives.</summary>
public class UnitComponent_WeaponEnable : UnitComponentBase
{
    public const int ID = 1;
    public const string WeaponTag = "Weapon";

    public GameObject? tar;
    bool _looked;

    public UnitComponent_WeaponEnable(Unit unit) : base(unit)
    {
    }

    public override void ComponentStart()
    {
        var weapon = Weapon();
        if (weapon) weapon!.SetActive(true);
    }

    public override float ComponentOnDeath()
    {
        var weapon = Weapon();
        if (weapon) weapon!.SetActive(false);
        return 0f;
    }

    GameObject? Weapon()
    {
        // A failed search is remembered too: tar stays null and the unit's children are not walked
        // again.
        if (_looked) return tar;
        _looked = true;
        var t = CommonFunction.FindTransformInAllChildWithTag(belongUnit.transform, WeaponTag);
        tar = t ? t!.gameObject : null;
        return tar;
    }
}
