namespace Vendrix.Battle;

/// <summary>One attack multiplier of the run: type 0 for every player unit, else a race or class number.</summary>
public class Valuer
{
    public int type;
    public float Value;

    public Valuer(int type, float value)
    {
        this.type = type;
        Value = value;
    }
}
