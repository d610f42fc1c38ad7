using System.Reflection;
using Vendrix.Data.Cards;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Time;

namespace Vendrix.Data.DevSwitches;

/// <summary>
/// The developer switches, on a persistent object of the start scene tagged "GameConfig". The first read of
/// <see cref="Instance"/> puts every switch but <see cref="StarOutline"/> back to its default, so a running game
/// always starts with the tutorial on and every cheat off; only the developer tools (develop mode) change them.
/// </summary>
public class GameConfig : Behaviour
{
    public const string Tag = "GameConfig";

    /// <summary>The season-pass level the unlock switch sets.</summary>
    public const int UnlockedSeasonPassLevel = 35;

    public const int InfiniteEnergy = 999999;

    static GameConfig? instance;

    /// <summary>The season-pass and profile records; null skips the record steps of <see cref="Init"/>.</summary>
    public static Func<IGameConfigRecords?> Records = LinkSlot.Answers<IGameConfigRecords?>("GameConfig.Records", null);

    /// <summary>Calendar days from the second stamp to the first (both Unix seconds), in local time.</summary>
    public static Func<long, long, int> GetDays = LocalCalendarDays;

    /// <summary>Sets the device quality tier when the object is first made.</summary>
    public static Action InitQuality = LinkSlot.Unwired("GameConfig.InitQuality");

    public bool 引导开关;
    public bool 卡牌全解锁;
    public bool 章节全解锁;
    public bool 所在地图全亮;
    public bool 无限体力;
    public int 战斗测试初始星级;
    public string 战斗初始卡组 = "";
    public int 敌方战斗测试英雄;
    public int 指定天数;
    public int 我方虚拟战斗测试英雄;
    public int 敌方虚拟战斗测试英雄;
    public int 测试金币;
    public int 测试宝石;
    public int 新号测试金币;
    public int 新号测试宝石;
    public bool 解锁通行证等级;
    public bool StarOutline;
    public bool 战斗测试工具;
    public bool 战斗技能卡牌全开启;
    public bool 我方无敌;
    public bool 敌方无敌;
    public bool 随机战斗地图;
    public bool 地图随意行走;

    /// <summary>Every switch with what it does and its value after <see cref="Reset"/>; <c>StarOutline</c> keeps the scene's value.</summary>
    public static readonly IReadOnlyList<DevSwitch> Switches = new DevSwitch[]
    {
        new("引导开关", "tutorial guide", typeof(bool), true),
        new("卡牌全解锁", "all cards unlocked", typeof(bool), false),
        new("章节全解锁", "all chapters unlocked", typeof(bool), false),
        new("所在地图全亮", "whole current map lit", typeof(bool), false),
        new("无限体力", "infinite energy", typeof(bool), false),
        new("战斗测试初始星级", "test star of battle cards", typeof(int), 0),
        new("战斗初始卡组", "test starting deck", typeof(string), ""),
        new("敌方战斗测试英雄", "test enemy unit", typeof(int), 0),
        new("指定天数", "fixed run day", typeof(int), 0),
        new("我方虚拟战斗测试英雄", "own unit of the virtual fight test", typeof(int), 0),
        new("敌方虚拟战斗测试英雄", "enemy unit of the virtual fight test", typeof(int), 0),
        new("测试金币", "test gold", typeof(int), 0),
        new("测试宝石", "test diamonds", typeof(int), 0),
        new("新号测试金币", "new-account test gold", typeof(int), 0),
        new("新号测试宝石", "new-account test diamonds", typeof(int), 0),
        new("解锁通行证等级", "unlock the season pass", typeof(bool), false),
        new("StarOutline", "outline units by star", typeof(bool), null),
        new("战斗测试工具", "battle test tool", typeof(bool), false),
        new("战斗技能卡牌全开启", "all battle skill cards", typeof(bool), false),
        new("我方无敌", "own side invincible", typeof(bool), false),
        new("敌方无敌", "enemy invincible", typeof(bool), false),
        new("随机战斗地图", "random battle map", typeof(bool), false),
        new("地图随意行走", "walk freely on the map", typeof(bool), false),
    };

    public GameConfig()
    {
        引导开关 = true;
    }

    /// <summary>The switches, reset to their defaults on the first read.</summary>
    public static GameConfig Instance
    {
        get
        {
            if (instance == null)
            {
                instance = FindOrCreate();
                instance.Reset();
            }
            return instance;
        }
    }

    public override void Awake()
    {
        if (!PersistentSingleton.KeepFirst(this, instance)) return;
        InitQuality();
    }

    public void Reset()
    {
        引导开关 = true;
        卡牌全解锁 = false;
        章节全解锁 = false;
        所在地图全亮 = false;
        无限体力 = false;
        战斗测试初始星级 = 0;
        战斗初始卡组 = "";
        敌方战斗测试英雄 = 0;
        指定天数 = 0;
        我方虚拟战斗测试英雄 = 0;
        敌方虚拟战斗测试英雄 = 0;
        测试金币 = 0;
        测试宝石 = 0;
        新号测试金币 = 0;
        新号测试宝石 = 0;
        解锁通行证等级 = false;
        战斗测试工具 = false;
        战斗技能卡牌全开启 = false;
        我方无敌 = false;
        敌方无敌 = false;
        随机战斗地图 = false;
        地图随意行走 = false;
    }

    /// <summary>Run once after the tables have loaded: the developer season level and energy, then the start-of-day count.</summary>
    public void Init()
    {
        var records = Records();
        if (records == null)
        {
            Log.Warning("GameConfig.Init: no player records to update");
            return;
        }
        if (解锁通行证等级) records.UnlockSeasonPass(UnlockedSeasonPassLevel);
        if (无限体力) records.SetEnergy(InfiniteEnergy);

        long now = new DateTimeOffset(DeviceClock.UtcNow).ToUnixTimeSeconds();
        if (GetDays(now, records.LoginDataGlobal) > 0)
        {
            records.LoginNumGlobal += 1;
            records.LoginDataGlobal = now;
            records.SaveProfile();
        }
    }

    /// <summary>With all cards unlocked: every unit card and skill card not owned yet joins at its starting level. Does not save.</summary>
    public void TestCard()
    {
        if (!卡牌全解锁) return;
        var cards = CardData.Instance;
        foreach (var row in RefMonsterList.Instance.refList)
            if (cards.Get(row.ID).Lv == 0) cards.Data.Add(new CardData.Info(row.ID, row.InitialLevel, 0));
        foreach (var row in RefSkillConfigList.Instance.refList)
            if (row.ID >= 10001 && cards.Get(row.ID).Lv == 0) cards.Data.Add(new CardData.Info(row.ID, row.InitialLevel, 0));
    }

    public void TestChapter()
    {
    }

    public int TestFightStar() => 战斗测试初始星级;

    /// <summary>
    /// The developer start deck: "-1" is every unit row then every skill row above 10000; the first 12 list
    /// entries stand on cells 1 to 12 (a skipped skill id leaves its cell empty), the rest go to the bag.
    /// </summary>
    public void TestFightCard()
    {
        var text = 战斗初始卡组;
        if (string.IsNullOrEmpty(text)) return;
        var run = Vendrix.Battle.FightData.Instance;
        run.Units.Clear();
        var ids = new List<int>();
        if (text == "-1")
        {
            foreach (var row in RefMonsterList.Instance.refList) ids.Add(row.ID);
            foreach (var row in RefSkillConfigList.Instance.refList)
                if (row.ID > 10000) ids.Add(row.ID);
        }
        else
        {
            ids.AddRange(ValueParseTool.ToInts(text, ','));
        }
        var cards = CardData.Instance;
        for (var i = 0; i < ids.Count; i++)
        {
            var id = ids[i];
            if (id > 10000) continue;
            var card = new Vendrix.Battle.FightUnit(id, 1, Math.Max(1, cards.Get(id).Lv), Vendrix.Battle.CardType.Monster);
            if (i < 12) Vendrix.Battle.GameControl.Instance.AddToTeam(card, i + 1);
            else run.AddToBag(card, null);
        }
    }

    /// <summary>Changes a switch by its name; refused outside develop mode, so a player never meets a cheat.</summary>
    public bool SetSwitch(string name, object? value)
    {
        if (!Application.isDevelop)
        {
            Log.Warning("developer switch " + name + " refused: not in develop mode");
            return false;
        }
        var field = typeof(GameConfig).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field == null || !Switches.Any(s => s.Name == name) || (value != null && !field.FieldType.IsInstanceOfType(value))
            || (value == null && field.FieldType.IsValueType))
        {
            Log.Warning("developer switch " + name + " refused: unknown switch or wrong value");
            return false;
        }
        field.SetValue(this, value ?? "");
        return true;
    }

    static GameConfig FindOrCreate()
    {
        var holder = GameObject.FindWithTag(Tag);
        if (holder != null && holder.TryGetComponent<GameConfig>(out var found)) return found;
        // A scene without the switches object still gets the defaults.
        Log.Warning("no object tagged GameConfig; using a new one with the default switches");
        var go = new GameObject(Tag) { tag = Tag };
        return go.AddComponent<GameConfig>();
    }

    static int LocalCalendarDays(long now, long last)
    {
        // Local dates use the offset of the epoch, as every stamp of the game does.
        var offset = DeviceClock.UtcOffset(DateTime.UnixEpoch);
        var a = DateTime.UnixEpoch + offset + TimeSpan.FromSeconds(now);
        var b = DateTime.UnixEpoch + offset + TimeSpan.FromSeconds(last);
        return (a.Date - b.Date).Days;
    }

    internal static void ResetForTests()
    {
        instance = null;
        Records = LinkSlot.Answers<IGameConfigRecords?>("GameConfig.Records", null);
        GetDays = LocalCalendarDays;
        InitQuality = LinkSlot.Unwired("GameConfig.InitQuality");
    }
}
