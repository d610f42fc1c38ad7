/*
 * Gives tests of the card and skill pages a small, fixed world: the constructor loads upgrade,
 * unit, skill and language rows into the shared tables, empties the owned cards and skills, and
 * starts recording card badge messages. A test then grants cards with Own and builds a page with
 * CardPage or SkillPage, which bind a template view to the page's shared instance. Because those
 * instances outlive a test, Dispose resets them before the base fixture cleans up.
 */
using Vendrix.Assets.Templates.Home;
using Vendrix.Data.Cards;
using Vendrix.Data.Skills;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;
using Vendrix.Game.Tests.UI;
using Vendrix.Home;

namespace Vendrix.Game.Tests.Home;

/// <summary>
/// Tables for the collection screens: units 1 (quality 2, HP 100, skills 1500 and 2001), 2 (quality 3, a skill
/// without damage), 4 (quality 2, skill 1001) and 5 (quality 4, no skills); unit 3 costs nothing in battle and 10005
/// has a skill-card id, so neither is collectable. Skill cards 10001 (quality 2), 10002 (3), 10004 (4), 10006 (2)
/// carry icons (master skills), 10003 none. The upgrade table has four steps, so level 4 is the top.
/// </summary>
public abstract class CollectionFixture : DialogFixture
{
    /// <summary>
    /// Collects the text sent with each RefreshRedDot_Card message, in order of arrival, so tests
    /// can check which badges were refreshed and how often.
    /// </summary>
    protected readonly List<string> Badges = new();

    protected CollectionFixture()
    {
        // Step 1 has no gold or EXP columns, and Cards5 appears on step 1 only, so a lookup beyond
        // those cells meets a missing value.
        Load(RefUpgradeConfigList.Instance, """
            [{"Id":1,"Cards2":1,"Cards3":1,"Cards4":1,"Cards5":1},
             {"Id":2,"Cards2":2,"Cards3":2,"Cards4":2,"Gold2":100,"Gold3":200,"Gold4":300,"EXP2":10,"EXP3":20,"EXP4":30},
             {"Id":3,"Cards2":4,"Cards3":4,"Cards4":4,"Gold2":300,"Gold3":600,"Gold4":900,"EXP2":30,"EXP3":40,"EXP4":50},
             {"Id":4,"Cards2":8,"Cards3":8,"Cards4":8,"Gold2":900,"Gold3":900,"Gold4":900,"EXP2":50,"EXP3":50,"EXP4":50}]
            """);
        // The two excluded units each break one rule only: unit 3 has an ordinary id but CastCoin
        // 0, while 10005 costs 2 but has an id in the skill-card range. Keep it so, or a test
        // could pass with one of the rules gone. Names are shared (501 by units 1 and 4, 502 by
        // the rest), so tell units apart by id.
        Load(RefMonsterList.Instance, """
            [{"ID":1,"NameKey":501,"Mark":"knight","Quality":2,"CastCoin":3,"Hp":100,"GroupNum":5,"AtkSpd":1.5,"NavSpeed":3.25,"Range":2,"Skills":"1500;2001","HeadIconName":"knight","Race":"Human","Class":"Warrior","RacezhCN":"人类","ClasszhCN":"战士","SpeedDes":"A knight"},
             {"ID":2,"NameKey":502,"Mark":"golem","Quality":3,"CastCoin":4,"Hp":300,"GroupNum":1,"AtkSpd":2,"NavSpeed":2,"Range":1,"Skills":"3001"},
             {"ID":3,"NameKey":502,"Mark":"imp","Quality":2,"CastCoin":0,"Hp":50,"GroupNum":3,"Skills":""},
             {"ID":4,"NameKey":501,"Mark":"archer","Quality":2,"CastCoin":2,"Hp":80,"GroupNum":2,"Skills":"1001"},
             {"ID":5,"NameKey":502,"Mark":"ogre","Quality":4,"CastCoin":5,"Hp":500,"GroupNum":1,"Skills":""},
             {"ID":10005,"NameKey":502,"Mark":"odd","Quality":2,"CastCoin":2,"Hp":50,"GroupNum":1,"Skills":""}]
            """);
        // Skills 10003 and 10006 match in quality, name and numbers and differ in the icon, which
        // isolates the icon rule. The four skills below 10001 carry damage alone; unit 1 uses 1500
        // and 2001, with 30 and 50, and unit 2 uses 3001, with 0.
        Load(RefSkillConfigList.Instance, """
            [{"ID":1001,"Damage":10},{"ID":1500,"Damage":30},{"ID":2001,"Damage":50},{"ID":3001,"Damage":0},
             {"ID":10001,"NameKey":503,"Mark":"fireball","Quality":2,"Damage":50,"SkillRange":4.5,"CD":8,"Icon":"fire"},
             {"ID":10002,"NameKey":504,"Mark":"frost","Quality":3,"Damage":20,"SkillRange":3,"CD":6.5,"Icon":"frost"},
             {"ID":10003,"NameKey":504,"Mark":"plain","Quality":2,"Damage":20,"SkillRange":3,"CD":6,"Icon":""},
             {"ID":10004,"NameKey":504,"Mark":"bolt","Quality":4,"Damage":20,"SkillRange":3,"CD":6,"Icon":"bolt"},
             {"ID":10006,"NameKey":504,"Mark":"stone","Quality":2,"Damage":20,"SkillRange":3,"CD":6,"Icon":"stone"}]
            """);
        // Some keys share a text, such as 2058 and 2060 (Level) or 2182 and 2186 (Not owned), so
        // matching the text does not prove which key was used.
        LoadLanguage((501, "Knight"), (502, "Golem"), (503, "Fireball"), (504, "Frost"), (30013, "Lv.{0}"), (2057, "Card collection"),
            (2058, "Level"), (2059, "Quality"), (2186, "Not owned"), (2060, "Level"), (2061, "Quality"), (2062, "Race"), (2063, "Class"),
            (2050, "Common"), (2051, "Uncommon"), (2052, "Rare"), (2053, "Epic"), (2054, "Legendary"), (2071, "Upgrade"),
            (2180, "Spells"), (2181, "Owned {0}/{1}"), (2182, "Not owned"), (2183, "Equipped"), (2163, "Details"), (2164, "Use"));
        CardData.Instance.Data.Clear();
        PlayerSkill.Instance.Data.Clear();
        Messenger<string>.AddListener(MessengerEvent.RefreshRedDot_Card, Badges.Add);
    }

    public override void Dispose()
    {
        // The pages leave the bus before the fixture forgets its listeners.
        WndCard.ResetForTests();
        WndSkill.ResetForTests();
        WndCardDetail.ResetForTests();
        WndSkillDetail.ResetForTests();
        WndItemDrag.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Replaces whatever entry the id had, so a repeated call leaves one entry with the latest
    /// level and pieces. The new entry goes to the end of the list, which changes the order of
    /// ownership.
    /// </summary>
    protected static void Own(int id, int level, int pieces)
    {
        var cards = CardData.Instance;
        cards.Data.RemoveAll(c => c.Id == id);
        cards.Data.Add(new CardData.Info(id, level, pieces));
    }

    /// <summary>
    /// Binds the page but does not open it; a test that needs the opened state has to call that
    /// itself.
    /// </summary>
    protected WndCardMono CardPage()
    {
        var (node, view) = CardPageTemplate.Build("WndCard");
        node.go.transform.SetParent(Root, false);
        WndCard.Instance.OnInit(view);
        return view;
    }

    protected WndSkillMono SkillPage()
    {
        var (node, view) = SkillPageTemplate.Build("WndSkill");
        node.go.transform.SetParent(Root, false);
        WndSkill.Instance.OnInit(view);
        return view;
    }

    protected static string Ids(IEnumerable<int> ids) => string.Join(",", ids);
}
