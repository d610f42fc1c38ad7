/*
 * Supplies the types that the JSON tests write and read. Field names, their order and their
 * initial values are part of the expectations: RecordJsonTests compares a fresh Record with a
 * fixed text, so a change here has to be made there too. Record and its base cover the general
 * rules, and the smaller types below each serve a narrower one, such as self-reference or counting
 * constructions.
 */
namespace Vendrix.Engine.Tests.Storage;

// Small record shapes for the JSON tests: a base class, a nested record, lists, an enum, a long, a float, a string,
// and the members that must never travel (properties, statics, private fields, dictionaries, delegates).

public enum Kind { None = 0, Fire = 3, Ice = 7 }

public struct GridPoint
{
    public int x;
    public int y;

    public GridPoint(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>
    /// A static and a computed property on a nested value; the tests check that neither name is
    /// written.
    /// </summary>
    public static GridPoint one = new(1, 1);
    public readonly int Sum => x + y;
}

public class Item
{
    public int Id;
    public int Lv = 1;
    public string Name = "item";
}

public class BaseRecord
{
    public static int Counter = 9;
    public const int Version = 2;
    public int BaseId = 5;
#pragma warning disable CS0414 // read by nothing on purpose: private state must not travel
    private int _secret = 3;
#pragma warning restore CS0414
    public int Hidden { get; set; } = 4;
    public string Title = "base";

    /// <summary>
    /// Lets a test see the private field: it sets 77, writes and reads the record, and expects the
    /// constructor's 3 in the new object.
    /// </summary>
    public int Secret => _secret;
    public void SetSecret(int v) => _secret = v;
}

public class Record : BaseRecord
{
    public long Gold = 1;
    public float Rate = 0.5f;
    public Kind Kind = Kind.Fire;
    public string? Note = "note";
    public Item? Item = new();
    public List<int>? Ids = new() { 1 };
    public List<Item>? Items = new();
    public int[]? Numbers = Array.Empty<int>();
    public GridPoint Pos;
    public Dictionary<string, int> Map = new() { ["a"] = 1 };
    public Action? Callback;
    [NonSerialized] public int Transient = 2;
    public bool Flag;
    public double Precise;
    /// <summary>
    /// These two stay null after construction, which shows how each JSON form treats a null list
    /// and a null record.
    /// </summary>
    public List<int>? NoInitList;
    public Item? NoInitItem;
}

public class Wrapper<T>
{
    public T[] array = Array.Empty<T>();
}

/// <summary>
/// Contains its own type, so filling a null Next with a new object, as is done for other record
/// fields, would never end.
/// </summary>
public class Node
{
    public int V;
    public Node? Next;
}

/// <summary>
/// Each construction raises Made by one. A Uid that is then read from the text overwrites the value
/// but not the count.
/// </summary>
public class Counted
{
    public static int Made;
    public int Uid = ++Made;
}

public class CountedTeam
{
    /// <summary>
    /// Draws on the same counter as the units, so one number covers the team and its elements.
    /// </summary>
    public int Uid = ++Counted.Made;
    public List<Counted> Units = new();
}

public class Numbers
{
    public int I;
    public long L;
    public short S;
    public byte B;
    public uint U;
    public ulong UL;
    public float F;
    public double D;
}

public class MapCell
{
    public Vendrix.Engine.Mathematics.Vector2Int Index;
    public Vendrix.Engine.Mathematics.Vector3 Position;
    public List<Vendrix.Engine.Mathematics.Vector2Int> Path = new();
}
