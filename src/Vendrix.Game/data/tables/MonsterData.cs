/*
 * Holds the columns of one unit row and derives display texts and a starting level from them.
 * Nothing derived is stored: the properties work from the row's fields at every read, so a
 * language change shows at the next read. The name is looked up through RefLanguageList and the
 * level through RefUpgradeConfigList, while race and class are picked from the row's own columns.
 */
namespace Vendrix.Data.Tables;

/// <summary>One unit card (ids below 10001).</summary>
public partial class MonsterData
{
    public int ID;
    public string Mark = "";
    public string MarkEN = "";
    /// <summary>
    /// A key into RefLanguageList, not a text; LocalName resolves it.
    /// </summary>
    public int NameKey;
    public string HeadIconName = "";
    public string ResName = "";
    /// <summary>
    /// Also the input of InitialLevel, so editing it can change the level a new card starts at.
    /// </summary>
    public int Quality;
    public int MoveSpeedValue;
    public string RacezhCN = "";
    public string Race = "";
    public int RaceInt;
    public string ClasszhCN = "";
    public string Class = "";
    public int ClassInt;
    public string AIConfig = "";
    public int Hp;
    public int HpViki;
    public int Hp0;
    public int HpMonster;
    public float AtkSpd;
    public float Range;
    public int CastCoin;
    public int GroupNum;
    public string UnitComs = "";
    public string UnitComsParam = "";
    public float HpHeight;
    public string Skills = "";
    public string AttackAudio = "";
    public string RunAudio = "";
    public float NavSpeed;
    public string SpeedDes = "";
    public float NavStopDistance;
    public float NavRadius;
    public float NavHeight;
    public int NavPriority;
    public float Mark1;
    public int FirstPlace;
    public int SecondPlace;
    public int FirstPlace0;
    public int SecondPlace0;
    public float CapsuleCenterYoffset;
    public int Own;
    public int Ban;
    public string ExtensionData = "";
    public float UIModelScale;
    public float BattleModelScale;
    public float Height;
    public string Chinese = "";
    public string Chinese2 = "";
    public string English = "";

    /// <summary>The level a new card of this quality starts at.</summary>
    public int InitialLevel => RefUpgradeConfigList.GetDefaultLv(Quality);

    public string LocalName => RefLanguageList.Instance.Get(NameKey);

    public string LocalRace => RefDataLinks.IsEnglish ? Race : RacezhCN;

    public string LocalClass => RefDataLinks.IsEnglish ? Class : ClasszhCN;
}
