/*
 * Holds one run-bonus row as plain fields, without logic; its text columns start as empty strings
 * and its numbers as 0 until a row is read into them.
 */
namespace Vendrix.Data.Tables;

/// <summary>A run bonus: its kind, amount, target and texts.</summary>
public partial class GameEventConfigData
{
    public int ID;
    public string Mark = "";
    public int Group;
    public int NameKey;
    public string NameColor = "";
    public string DescKeys = "";
    public int DescKey;
    public int GameEventGroup;
    public int GameEventType;
    public int Value1;
    public int Value2;
    public int Target;
    public string IconPath = "";
    public string LargeIconPath = "";
    public string LinkWnd = "";
}
