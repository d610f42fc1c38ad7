namespace Vendrix.Battle;

/// <summary>A small piece of behaviour a monster row plugs into its units, called at each step of the unit's life.</summary>
public abstract class UnitComponentBase
{
    public Unit belongUnit;
    public string param = "";

    protected UnitComponentBase(Unit unit) => belongUnit = unit;

    /// <summary>When true the component applies hits itself: the unit's own damage step and later components are skipped.</summary>
    public virtual bool TakeOverDamageCalculate => false;

    public virtual void SetData(string param) => this.param = param;

    public virtual void ComponentStart()
    {
    }

    public virtual void ComponentUpdate()
    {
    }

    public virtual void ComponentOnHit(int damage, Unit? from)
    {
    }

    /// <summary>Seconds the battle's end check must wait after this unit's death.</summary>
    public virtual float ComponentOnDeath() => 0f;

    public virtual bool SkillCondition(int skillId) => true;

    /// <summary>Makes in the pool, ahead of the fight, the copies this component borrows (a placed unit's, not a summon's).</summary>
    public virtual void PrepareCopies(Framework.GamePool pool)
    {
    }

    /// <summary>The owner's card level (1 without a card).</summary>
    protected int CardLevel => belongUnit.fightUnit == null ? 1 : belongUnit.fightUnit.Level;

    protected int CardStar => belongUnit.fightUnit == null ? 1 : belongUnit.fightUnit.Star;
}
