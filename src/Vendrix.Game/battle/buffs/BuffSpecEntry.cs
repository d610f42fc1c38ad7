using System.Globalization;

namespace Vendrix.Battle;

/// <summary>
/// One parsed entry of a buff spec text ("type:time:value", "type:time:interval:damageType:value", ...), kept so a
/// text is read only once.
/// </summary>
public readonly struct BuffSpecEntry
{
    public BuffType Type { get; init; }
    public float Time { get; init; }
    public float Interval { get; init; }
    public DamageType DamageType { get; init; }
    public float Value { get; init; }

    public void WriteTo(BuffData data)
    {
        data.buffType = Type;
        data.buffTime = Time;
        data.buffIttTime = Interval;
        data.damageType = DamageType;
        data.buffMainValue = Value;
    }

    /// <summary>Writes this entry and its giver into <paramref name="data"/>, and hands it back.</summary>
    public BuffData WriteTo(BuffData data, Unit? fromUnit)
    {
        WriteTo(data);
        data.fromUnit = fromUnit;
        return data;
    }

    /// <summary>A record of this entry from <paramref name="fromUnit"/>, made for whoever keeps it.</summary>
    public BuffData NewRecord(Unit? fromUnit) => WriteTo(new BuffData(), fromUnit);

    /// <summary>Whether the record holds what this entry writes (the giver aside).</summary>
    public bool IsWrittenIn(BuffData data)
        => data.buffType == Type && data.buffTime == Time && data.buffIttTime == Interval && data.damageType == DamageType
           && data.buffMainValue == Value;

    /// <summary>False when the type is not an integer or a field the type reads is missing or not a number.</summary>
    public static bool TryParse(string raw, out BuffSpecEntry entry)
    {
        entry = default;
        var fields = raw.Split(':');
        if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)) return false;
        var t = (BuffType)type;
        float time = 0f, interval = 0f, value = 0f;
        var damageType = 0;
        switch (t)
        {
            case BuffType.Push or BuffType.SlowDown or BuffType.Rage or BuffType.Tornado:
                if (!Number(fields, 1, out time) || !Number(fields, 2, out value)) return false;
                break;
            case BuffType.Freeze or BuffType.Unstoppable or BuffType.Numbness:
                if (!Number(fields, 1, out time)) return false;
                break;
            case BuffType.Recover or BuffType.Poison:
                if (!Number(fields, 1, out time) || !Number(fields, 2, out interval) || fields.Length <= 3
                    || !int.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out damageType)
                    || !Number(fields, 4, out value)) return false;
                break;
        }
        entry = new BuffSpecEntry { Type = t, Time = time, Interval = interval, DamageType = (DamageType)damageType, Value = value };
        return true;
    }

    static bool Number(string[] fields, int index, out float value)
    {
        value = 0f;
        return index < fields.Length && float.TryParse(fields[index], NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }
}
