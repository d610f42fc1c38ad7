namespace Vendrix.Data.Tables;

/// <summary>Left empty: the stage helpers moved onto the stage table.</summary>
public static class StageUtil
{
}
