namespace Vendrix.DevTools.Template;

/// <summary>The placement template's scenes: its level menu and the two placement scenes its levels name.</summary>
public static class TemplateScenes
{
    /// <summary>Stands in for the template's first scene: the game's own first scene is the boot.</summary>
    public const string MenuScene = "TemplateMenu";
    public const string Level1 = "TemplateLevel1";
    public const string Level2 = "TemplateLevel2";
    public const string EndScreen = "End screen";
}
