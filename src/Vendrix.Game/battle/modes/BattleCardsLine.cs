using System.Globalization;
using System.Text;

namespace Vendrix.Battle;

/// <summary>
/// Develop mode's record of how a battle left the field, logged once it is decided: every unit still on it (side,
/// card uid, monster id, HP), every team card's member HPs and the cemetery's cards. HPs are written to the bit
/// (round-trip), so two runs of one seed compare exactly, across processes.
/// </summary>
public static class BattleCardsLine
{
    public const string Head = "battle cards: ";

    public static string Text(FightData run, RoomDataManager? registry)
    {
        var line = new StringBuilder(Head);
        line.Append("field");
        if (registry)
            foreach (var key in RoomDataManager.KeyOrder)
                foreach (var unit in registry!.unitDic[key])
                {
                    if (!unit) continue;
                    line.Append(' ').Append(key).Append(':').Append(unit.uId).Append(':');
                    line.Append(unit.MonsterData == null ? 0 : unit.MonsterData.ID).Append('=').Append(Hp(unit.unitProperty.curHp));
                }
        line.Append("; team");
        foreach (var card in run.Units) Card(line, card);
        line.Append("; cemetery");
        foreach (var card in run.UnitCemeterys) Card(line, card);
        return line.ToString();
    }

    static void Card(StringBuilder line, FightUnit card)
    {
        line.Append(' ').Append(card.uid).Append(':').Append(card.Id).Append('[');
        for (var i = 0; i < card.HPs.Count; i++)
        {
            if (i > 0) line.Append(',');
            line.Append(Hp(card.HPs[i]));
        }
        line.Append(']');
    }

    static string Hp(float hp) => hp.ToString("R", CultureInfo.InvariantCulture);
}
