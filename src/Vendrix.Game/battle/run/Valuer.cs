namespace Vendrix.Battle;

/// <summary>An attack multiplier of a run bonus: type 0 for every unit, else a race or class number.</summary>
public class Valuer
{
    public int type;
    public float Value;

    public Valuer()
    {
    }

    public Valuer(int type, float value)
    {
        this.type = type;
        Value = value;
    }
}
