using System.Reflection;
using Newtonsoft.Json.Linq;
using Vendrix.Assets.Templates.Battle;
using Vendrix.Battle;
using Vendrix.Skills.Model;
using Vendrix.Skills.Passives;
using Vendrix.Skills.Special;

namespace Vendrix.Game.Tests.Content;

/// <summary>
/// What the game builds and the content puts in front of a player: every skill class the factory makes, every unit
/// component and every AI state is carried by a unit the player can meet; every unit has a look of its own and a name
/// of its own in the three languages.
/// </summary>
public sealed partial class ContentValidator
{
    /// <summary>Skill ids the factory makes that no unit needs to carry, each with the reason. None today.</summary>
    public static readonly IReadOnlyDictionary<int, string> DevelopOnlySkills = new Dictionary<int, string>();

    /// <summary>The units the player's spells call up: spell id, monster id.</summary>
    static readonly (int Spell, int Monster)[] SpellSummons = { (10010, 6), (10011, 13) };

    /// <summary>Every id the skill factory has a class for.</summary>
    public static IReadOnlyList<int> FactorySkillIds { get; } = Enumerable.Range(1, 20000).Where(SkillManager.HasClass).ToList();

    /// <summary>Every unit component id the game builds (each component class's ID).</summary>
    public static IReadOnlyList<int> ComponentIds { get; } = typeof(UnitComponentBase).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(UnitComponentBase)) && !t.IsAbstract)
        .Select(t => t.GetField("ID", BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue())
        .OfType<int>().OrderBy(id => id).ToList();

    /// <summary>Every AI state id the game builds.</summary>
    public static IReadOnlyList<int> StateIds { get; } = Enum.GetValues<StateID>().Where(s => s != StateID.Null).Select(s => (int)s).ToList();

    static bool Collectable(JObject m) => I(m, "Quality") is >= 2 and <= 5 && I(m, "CastCoin") > 0 && I(m, "Ban") == 0;

    /// <summary>
    /// The monster rows a player can meet: every collectable card (chests, decks and enemy teams draw them), and
    /// whatever those units, or the player's spells, call up.
    /// </summary>
    List<JObject> MetMonsters()
    {
        var met = new Dictionary<int, JObject>();
        var open = new Queue<JObject>(Rows("Monster").Where(Collectable));
        foreach (var (spell, monster) in SpellSummons)
            if (Get("SkillConfig", spell) is { } row && I(row, "Ban") == 0 && Get("Monster", monster) is { } called) open.Enqueue(called);
        while (open.Count > 0)
        {
            var m = open.Dequeue();
            if (!met.TryAdd(I(m, "ID"), m)) continue;
            var skills = Ints(S(m, "Skills"), ';') ?? Array.Empty<int>();
            var (count, raised) = Skill_Passive_103.ReadBurst(S(m, "ExtensionData"));
            if (skills.Contains(Skill_Passive_103.ID) && count == Skill_Passive_103.BurstCount && Get("Monster", raised) is { } r) open.Enqueue(r);
            if (skills.Contains(Skill_2002.ID) && Get("Monster", Skill_2002.SummonMonster) is { } w) open.Enqueue(w);
        }
        return met.Values.ToList();
    }

    void CheckInPlay()
    {
        var met = MetMonsters();
        var states = met.SelectMany(m => Ints(S(m, "AIConfig"), ',') ?? Array.Empty<int>()).ToHashSet();
        var components = met.SelectMany(m => Ints(S(m, "UnitComs"), ';') ?? Array.Empty<int>()).ToHashSet();
        var carried = met.SelectMany(m => Ints(S(m, "Skills"), ';') ?? Array.Empty<int>()).ToHashSet();
        // Cast for a unit by its state or component rather than listed: the rush state's skill, the recovery's 105.
        if (states.Contains((int)StateID.RushAttack) && Get("AIConfig", (int)StateID.RushAttack) is { } rush && IsInt(S(rush, "AIParam")))
            carried.Add(ToInt(S(rush, "AIParam")));
        if (components.Contains(UnitComponent_UnFightStateRecoverHp.ID)) carried.Add(Skill_Passive_105.ID);

        foreach (var id in FactorySkillIds)
        {
            if (DevelopOnlySkills.ContainsKey(id)) continue;
            var row = Get("SkillConfig", id);
            if (row == null || I(row, "Ban") != 0) { Report("SkillConfig", id.ToString(), "ID", "the game builds this skill but no playable row holds it"); continue; }
            // A spell is a card of its own: its row is what puts it in play.
            if (id < 10001 && !carried.Contains(id))
                Report("SkillConfig", row, "ID", "no unit a player can meet carries this skill (list it in a unit's Skills, or as develop-only with a reason)");
        }
        foreach (var id in ComponentIds)
            if (!components.Contains(id)) Report("Monster", "-", "UnitComs", $"unit component {id} is carried by no unit a player can meet");
        foreach (var id in StateIds)
            if (!states.Contains(id)) Report("Monster", "-", "AIConfig", $"AI state {id} is used by no unit a player can meet");
    }

    void CheckUnitLooks()
    {
        var specs = UnitModelTemplates.Specs.ToDictionary(s => s.ResName);
        var looks = new Dictionary<string, int>();
        var names = LanguageColumns.ToDictionary(c => c, _ => new Dictionary<string, int>());
        foreach (var m in Rows("Monster"))
        {
            if (!specs.TryGetValue(S(m, "ResName"), out var spec)) { Report("Monster", m, "ResName", "no unit model is built under this name"); continue; }
            if (spec.Race != S(m, "Race")) Report("Monster", m, "ResName", $"the model's body is {spec.Race}, the unit is {S(m, "Race")}");
            var look = string.Join("/", spec.Race, spec.Weapon.Length > 0 ? spec.Weapon : spec.Class, spec.Headgear, spec.Shield, spec.Charge);
            if (looks.TryGetValue(look, out var twin))
                Report("Monster", m, "ResName", $"looks just like monster {twin}: give it a model with another weapon or headgear");
            else looks[look] = I(m, "ID");

            if (Get("Language", I(m, "NameKey")) is not { } text) continue;
            foreach (var column in LanguageColumns)
            {
                var name = S(text, column);
                if (name == "") { Report("Monster", m, "NameKey", $"has no {column} name"); continue; }
                if (names[column].TryGetValue(name, out var other) && other != I(m, "ID"))
                    Report("Monster", m, "NameKey", $"shares its {column} name '{name}' with monster {other}");
                else names[column][name] = I(m, "ID");
            }
        }
    }
}
