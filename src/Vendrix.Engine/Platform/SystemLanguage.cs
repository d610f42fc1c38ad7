namespace Vendrix.Engine.Platform;

/// <summary>The operating system's user-interface language. Languages not listed read as English.</summary>
public enum SystemLanguage
{
    English = 0,
    /// <summary>Chinese with neither script nor region given.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Arabic,
    Czech,
    Danish,
    Dutch,
    Finnish,
    French,
    German,
    Greek,
    Hebrew,
    Hindi,
    Hungarian,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Malay,
    Norwegian,
    Polish,
    Portuguese,
    Romanian,
    Russian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
}
