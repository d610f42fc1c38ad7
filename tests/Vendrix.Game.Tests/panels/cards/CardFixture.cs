using Vendrix.Battle;
using Vendrix.Data.Cards;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Game.Tests.UI;

namespace Vendrix.Game.Tests.Panels.Cards;

/// <summary>
/// Card tables for the tile tests: units 1 (quality 2, HP 100 in groups of 5), 2 (quality 3) and 3 (quality 1);
/// unit skills 1001, 1002 (damage row), 2001, 2002 (skill row) and 3001 (no damage); skill cards 10001 (quality 2)
/// and 10002 (quality 3). Upgrade steps put quality 2 at level 1 and quality 3 at level 3.
/// </summary>
public abstract class CardFixture : UiFixture
{
    protected CardFixture()
    {
        Load(RefUpgradeConfigList.Instance, """
            [{"Id":1,"Cards2":1},
             {"Id":2,"Cards2":2,"Gold2":100,"Cards3":5,"Gold3":40},
             {"Id":3,"Cards2":4,"Gold2":300,"Cards3":1,"Gold3":900}]
            """);
        Load(RefMonsterList.Instance, """
            [{"ID":1,"NameKey":501,"Mark":"knight","Quality":2,"CastCoin":3,"Hp":100,"GroupNum":5,"AtkSpd":1.5,"NavSpeed":3.5,"Range":2,"Skills":"1001","HeadIconName":"knight","Race":"Human","Class":"Warrior"},
             {"ID":2,"NameKey":502,"Mark":"golem","Quality":3,"CastCoin":4,"Hp":300,"GroupNum":1,"AtkSpd":2,"NavSpeed":2,"Range":1,"Skills":"","Race":"Beast","Class":"Warrior"},
             {"ID":3,"NameKey":502,"Mark":"imp","Quality":1,"CastCoin":1,"Hp":50,"GroupNum":3,"Skills":""}]
            """);
        Load(RefSkillConfigList.Instance, """
            [{"ID":1001,"Damage":10},{"ID":1002,"Damage":30},{"ID":2001,"Damage":20},{"ID":2002,"Damage":40},{"ID":3001,"Damage":0},
             {"ID":10001,"NameKey":503,"Mark":"fireball","Quality":2,"Damage":50,"SkillRange":4.5,"CD":8,"Icon":"fire"},
             {"ID":10002,"NameKey":504,"Mark":"frost","Quality":3,"Damage":20,"SkillRange":3,"CD":6,"Icon":"frost"}]
            """);
        LoadLanguage((501, "Knight"), (502, "Golem"), (503, "Fireball"), (504, "Frost"), (30013, "Lv.{0}"), (2163, "Info"));
    }

    protected static void Own(int id, int level, int pieces)
    {
        var cards = CardData.Instance;
        cards.Data.RemoveAll(c => c.Id == id);
        cards.Data.Add(new CardData.Info(id, level, pieces));
    }

    protected static FightUnit Card(int id, int star = 1, int level = 1, int uid = 1)
    {
        var card = new FightUnit(id, star, level, CardData.IsUnitCard(id) ? CardType.Monster : CardType.Skill) { uid = uid };
        card.ResetHps();
        return card;
    }

    /// <summary>Frames for that many milliseconds, with the process-wide timers ticked as the boot object ticks them.</summary>
    protected void Tick(int milliseconds)
    {
        var frames = (int)Math.Ceiling(milliseconds / 1000.0 / Engine.Dt - 1e-4);
        for (var i = 0; i < frames; i++)
        {
            Engine.Step();
            Olvek.Timer.TimerManager.Instance.OnUpdate(Vendrix.Engine.Time.Time.deltaTime);
        }
    }

    protected T Widget<T>(string template) where T : Component => Place(template).GetComponent<T>()!;
}
