using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Skills.Buttons;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

// The master-skill bar: showing and filling it, and casting from it in auto mode.
public partial class CombatConsole
{
    public const float AutoInterval = 0.5f;
    public const float BarSlide = 0.5f;
    public const float ToggleAside = 140f;

    public readonly List<SkillButtonBase> skillButtons = new();
    public float m_useTick;
    public readonly List<Unit> m_targets = new();
    public int m_count;
    public Vector3 m_target;
    bool buttonsFound;
    readonly List<FightUnit> cards = new();
    readonly List<int> ids = new();

    public void EnableSkill(bool value)
    {
        enableSkill = value;
        if (!goBottom) return;
        var h = goBottom!.rect.height;
        var bar = goBottom.childCount > 0 ? goBottom.GetChild(0) : null;
        if (value)
        {
            FillSkillGrid();
            if (bar) bar!.LocalMoveYTo(h * 0.5f, BarSlide, snapping: true);
            if (toggleSkill) toggleSkill!.LocalMoveTo(orgVector3, BarSlide);
            return;
        }
        if (toggleSkill && orgVector3 == Vector3.zero) orgVector3 = toggleSkill!.localPosition;
        if (bar) bar!.localPosition = new Vector3(0f, -h, 0f);
        if (toggleSkill) toggleSkill!.localPosition += new Vector3(ToggleAside, 0f, 0f);
    }

    /// <summary>
    /// One button per skill card of the bag, in bag order (with the developer switch, every other master skill
    /// after them at star 1), at the collection level; then the battle's master-skill runtime for those ids.
    /// </summary>
    public void FillSkillGrid()
    {
        MasterSkillButton.Selected = null;
        FindButtons();
        ListSkillCards();
        ids.Clear();
        foreach (var card in cards)
        {
            var row = RefSkillConfigList.Instance.Get(card.Id);
            if (row == null)
            {
                Log.Error("skill card without a skill row, left off the bar: " + card.Id);
                continue;
            }
            var button = ButtonAt(ids.Count);
            if (button == null) break;
            var owned = CardData.Instance.Get(card.Id).Lv;
            button.Init(row, owned > 0 ? owned : row.InitialLevel);
            button.gameObject.SetActive(true);
            ids.Add(card.Id);
        }
        var mode = GameMode_Base.Ins;
        if (mode != null) mode.InitSkillComponent(ids.ToArray());
    }

    /// <summary>
    /// Paints the bar's icons while the stage opens: the first painting of the icon atlas takes several frames, which
    /// would otherwise stall the press of the start. A card recruited later is painted when the bar fills.
    /// </summary>
    public void PaintSkillIcons()
    {
        ListSkillCards();
        foreach (var card in cards)
        {
            var row = RefSkillConfigList.Instance.Get(card.Id);
            if (row != null) SpriteLoader.Load(SkillButtonBase.IconAtlas, SkillButtonBase.IconName(row));
        }
    }

    /// <summary>The bar's skill cards in bag order; with the developer switch, every other master skill after them at star 1.</summary>
    void ListSkillCards()
    {
        cards.Clear();
        foreach (var card in FightData.Instance.UnitBag)
            if (card.CardType == CardType.Skill) cards.Add(card);
        if (!GameConfig.Instance.战斗技能卡牌全开启) return;
        foreach (var row in RefSkillConfigList.Instance.refList)
            if (row.ID > CardData.LastUnitCardId && !Carried(row.ID)) cards.Add(new FightUnit(row.ID, 1, row.InitialLevel, CardType.Skill));
    }

    bool Carried(int id)
    {
        foreach (var card in cards)
            if (card.Id == id) return true;
        return false;
    }

    void FindButtons()
    {
        if (buttonsFound || !gridSkill) return;
        buttonsFound = true;
        foreach (var child in gridSkill!)
        {
            var button = child.GetComponent<SkillButtonBase>();
            if (button) skillButtons.Add(button!);
        }
    }

    /// <summary>Button <paramref name="index"/>, cloning the first one when the bar is short; none without any.</summary>
    SkillButtonBase? ButtonAt(int index)
    {
        if (index < skillButtons.Count) return skillButtons[index];
        if (skillButtons.Count == 0 || !gridSkill)
        {
            Log.Error("the skill bar has no button to copy");
            return null;
        }
        var copy = Instantiate(skillButtons[0].gameObject, gridSkill).GetComponent<SkillButtonBase>()!;
        skillButtons.Add(copy);
        return copy;
    }

    /// <summary>
    /// Every half second of scaled time while the battle runs: the first ready button whose skill finds a unit
    /// casts at the biggest crowd of its candidates.
    /// </summary>
    void AutoCast()
    {
        var mode = GameMode_Base.Ins;
        if (mode == null || mode.battleState != BattleState.Running)
        {
            m_useTick = AutoInterval;
            return;
        }
        if (m_useTick > 0f)
        {
            m_useTick -= EngineTime.deltaTime;
            return;
        }
        var registry = RoomDataManager.Ins;
        if (registry == null) return;
        m_count = 0;
        foreach (var button in skillButtons)
        {
            var row = button.Data;
            if (row == null || button.IsCD) continue;
            var target = row.DamageTarget;
            if (target == SkillDamageTarget.PlayerAll) registry.GetAtkTargetUnitList(UnitType.Enemy, m_targets);
            else if (target == SkillDamageTarget.ComputerAll) registry.GetAtkTargetUnitList(UnitType.Player, m_targets);
            else return;
            foreach (var u in m_targets)
            {
                var count = Crowd(u, row.SkillRange, out var aim);
                if (count <= m_count || !row.CanAutoUse(u)) continue;
                m_count = count;
                m_target = aim;
            }
            if (m_count == 0 || button is not MasterSkillButton master) continue;
            master.UseSkill(m_target);
            m_useTick = AutoInterval;
            return;
        }
    }

    /// <summary>
    /// The units within reach of <paramref name="u"/> (itself excluded), at least 1, and the aim: the midpoint with
    /// the last of them standing apart from it, or its own place.
    /// </summary>
    int Crowd(Unit u, float range, out Vector3 aim)
    {
        var here = u.transform.position;
        aim = here;
        var near = 0;
        foreach (var other in m_targets)
        {
            if (other == u) continue;
            var distance = Vector3.Distance(here, other.transform.position);
            if (distance > range) continue;
            near++;
            if (distance > 0f) aim = (here + other.transform.position) * 0.5f;
        }
        return near > 1 ? near : 1;
    }
}
