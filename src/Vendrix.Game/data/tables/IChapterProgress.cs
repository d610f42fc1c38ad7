namespace Vendrix.Data.Tables;

/// <summary>The two facts of the player record that the chapter table's hook checks while loading.</summary>
public interface IChapterProgress
{
    bool GameClear { get; set; }
    int CurrentLevel { get; }
}
