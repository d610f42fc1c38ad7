using System.Globalization;
using System.Text;

namespace Vendrix.Battle;

/// <summary>
/// One run bonus: its row, its owner and the hooks the manager calls at the phases of a stage. Entering and
/// leaving are paired, so a bonus never listens twice.
/// </summary>
public abstract class BaseGameEvent
{
    protected bool addedListener;
    protected GameEventConfigData data = null!;
    protected GameEventManager manager = null!;

    /// <summary>The first other row of the same group in table order: the other strength of this perk.</summary>
    protected GameEventConfigData? otherConfigData;

    public GameEventConfigData Data => data;

    public bool AddedListener => addedListener;

    public virtual void OnInit(GameEventConfigData data, GameEventManager manager)
    {
        this.data = data;
        this.manager = manager;
        otherConfigData = null;
        foreach (var row in RefGameEventConfigList.Instance.refList)
        {
            if (row.Group != data.Group || row.ID == data.ID) continue;
            otherConfigData = row;
            break;
        }
    }

    public virtual void OnEnter()
    {
        if (addedListener) return;
        AddListener();
        addedListener = true;
    }

    public virtual void OnExit()
    {
        if (!addedListener) return;
        RemoveListener();
        addedListener = false;
    }

    public virtual void Trigger()
    {
    }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnBattleToStage()
    {
    }

    public virtual void OnDie(Unit unit)
    {
    }

    public virtual void OnToStage()
    {
    }

    public virtual void OnStartGame()
    {
    }

    public virtual void AddGameEventReward(List<RewardData> rewards)
    {
    }

    public virtual string GetTip() => "";

    public GameEventType GetGameEventType() => (GameEventType)data.GameEventType;

    /// <summary>The run cards the bonus reaches: all for type 0, else those whose race or class is the type.</summary>
    public List<FightUnit> GetUnits(int monsterType)
    {
        var result = new List<FightUnit>();
        var units = manager.Units;
        if (units == null) return result;
        foreach (var card in units)
        {
            if (monsterType == 0)
            {
                result.Add(card);
                continue;
            }
            var row = RefMonsterList.Instance.Get(card.Id);
            if (row != null && (row.RaceInt == monsterType || row.ClassInt == monsterType)) result.Add(card);
        }
        return result;
    }

    /// <summary>The text for the cards the bonus reaches.</summary>
    public string GetUnitStr() => RefGameEventConfigList.Instance.GetUnitStr(data);

    /// <summary>Sets one advance property on every card the bonus reaches; a later bonus overwrites an earlier one.</summary>
    protected void SetOnTargets(UnitAdvancePropertyType type, float value)
    {
        foreach (var card in GetUnits(data.Target)) card.SetAdvancePropertyValue(type, value);
    }

    /// <summary>The full description: this row's line, and the other strength's line greyed.</summary>
    public override string ToString()
    {
        var language = RefLanguageList.Instance;
        var text = new StringBuilder();
        var unitStr = GetUnitStr();
        foreach (var id in ValueParseTool.ToInts(data.DescKeys, '|'))
        {
            string piece;
            if (id == data.DescKey)
                piece = language.Get(data.DescKey, data.Value1.ToString(CultureInfo.InvariantCulture), unitStr);
            else if (otherConfigData != null)
                piece = "<color=#AEAEAE>" + language.Get(otherConfigData.DescKey, otherConfigData.Value1.ToString(CultureInfo.InvariantCulture), unitStr) + "</color>";
            else
                continue;
            if (text.Length > 0) text.Append("\n\n");
            text.Append(piece);
        }
        return text.ToString();
    }
}
