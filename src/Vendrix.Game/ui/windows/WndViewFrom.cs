namespace Vendrix.UI.Windows;

/// <summary>
/// Where a window's view comes from; a window may have several (the toast is placed in two scenes and made from
/// its template in others).
/// </summary>
[Flags]
public enum WndViewFrom
{
    /// <summary>No view: opening it by name only drops its controller (the stage map shows through its own panel).</summary>
    None = 0,

    /// <summary>Made from the template "Prefab/UI/" + its name, under the parent its opener gives.</summary>
    Template = 1,

    /// <summary>Placed in the menu scene; the menu root binds it when the menu starts.</summary>
    MenuScene = 2,

    /// <summary>Placed in the fight scene; the fight scene UI binds it when it wakes.</summary>
    FightScene = 4,
}
