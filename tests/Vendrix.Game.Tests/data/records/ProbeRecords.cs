using Vendrix.Data.Records;

namespace Vendrix.Game.Tests.Data.Records;

/// <summary>A record that counts its load hook and holds a nullable text.</summary>
public class ProbeRecord : BasePrefData<ProbeRecord>
{
    public static int Loads;

    public int Count = 7;
    public string? Note = "note";
    public List<int> Values = new();

    protected override void OnLoad() => Loads++;
}

/// <summary>Named like the chapter-map record, which is read with the general JSON library.</summary>
public class ChaptersMapData : BasePrefData<ChaptersMapData>
{
    public int Chapter = 1;
    public List<int> Cells = new();
}
