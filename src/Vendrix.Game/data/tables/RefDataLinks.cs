using Vendrix.Data.Links;
using Vendrix.Engine.Platform;
using Vendrix.Framework;

namespace Vendrix.Data.Tables;

/// <summary>
/// What the tables read from the rest of the game: the language setting, the card collection, the player
/// record, and the two random sources. The boot points these at the real services; until then the first three
/// are <see cref="LinkSlot"/> stand-ins that keep the tables usable on their own (simplified Chinese, nothing owned,
/// no player record) and say so once, and the draws use the shared engine generator, so a seed fixes them too.
/// </summary>
public static class RefDataLinks
{
    public const string English = "English";
    public const string Chinese = "Chinese";
    public const string Chinese2 = "Chinese2";

    /// <summary>The hub's weighted qualities for draws by quality: ten 1s, six 2s, four 3s, two 4s, one 5.</summary>
    public static readonly IReadOnlyList<int> DefaultQualityWeights =
        new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 5 };

    /// <summary>The language setting: "Chinese", "Chinese2" or "English".</summary>
    public static Func<string?> Language = LinkSlot.Answers<string?>("RefDataLinks.Language", "");

    /// <summary>The level of the player's card with this id (0 when not owned).</summary>
    public static Func<int, int> CardLevel = LinkSlot.Answers<int, int>("RefDataLinks.CardLevel", 0);

    /// <summary>The player record as the chapter hook sees it; null skips that check.</summary>
    public static Func<IChapterProgress?> ChapterProgress = LinkSlot.Answers<IChapterProgress?>("RefDataLinks.ChapterProgress", null);

    /// <summary>The engine's shared generator: an integer from min up to but not including max.</summary>
    public static Func<int, int, int> EngineRange = EngineRandom.Range;

    /// <summary>The re-seeding draw helper: an integer from min up to but not including max.</summary>
    public static Func<int, int, int> ToolRange = RandomTool.Range;

    /// <summary>The hub's weighted quality list.</summary>
    public static Func<IReadOnlyList<int>> QualityWeights = () => DefaultQualityWeights;

    /// <summary>The hub's last chapter.</summary>
    public static int MaxChapterId = 16;

    internal static string CurrentLanguage => Language() ?? "";

    internal static bool IsEnglish => CurrentLanguage == English;

    internal static void ResetForTests()
    {
        Language = LinkSlot.Answers<string?>("RefDataLinks.Language", "");
        CardLevel = LinkSlot.Answers<int, int>("RefDataLinks.CardLevel", 0);
        ChapterProgress = LinkSlot.Answers<IChapterProgress?>("RefDataLinks.ChapterProgress", null);
        EngineRange = EngineRandom.Range;
        ToolRange = RandomTool.Range;
        QualityWeights = () => DefaultQualityWeights;
        MaxChapterId = 16;
    }
}
