using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>The buff factory, minimal form: the spec text into records, records into buffs.</summary>
public class BuffManager : BaseSingleton<BuffManager>
{
    public List<BuffData> GetBuffDatas(Unit? fromU, Unit? targetU, string buffdatas)
    {
        var list = new List<BuffData>();
        if (string.IsNullOrEmpty(buffdatas)) return list;
        foreach (var entry in buffdatas.Split('|'))
        {
            var fields = entry.Split(':');
            if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)) continue;
            var data = new BuffData { buffType = (BuffType)type, fromUnit = fromU, buffTime = -1f };
            var timed = type != 0 && type != 7;
            if (timed && fields.Length > 1) data.buffTime = Num(fields[1]);
            var rest = timed ? 2 : 1;
            if (fields.Length > rest) data.buffMainValue = Num(fields[rest]);
            list.Add(data);
        }
        return list;
    }

    public List<BuffBase> GetBuffEntitys(Unit targetU, List<BuffData> datas, GameObject? attackGo, int curLv)
    {
        var list = new List<BuffBase>(datas.Count);
        foreach (var data in datas)
            list.Add(data.buffType == BuffType.Invincible ? new Buff_Invincible(targetU, data) : new BuffBase(targetU, data));
        return list;
    }

    static float Num(string text)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
}
