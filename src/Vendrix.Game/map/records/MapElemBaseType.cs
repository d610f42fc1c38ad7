namespace Vendrix.Map;

/// <summary>The kinds of ground.</summary>
public enum MapElemBaseType
{
    Land = 0,
    Desert = 1,
    Sea = 2,
    Swamp = 3,
    Port = 4,
}
