using System.Runtime.CompilerServices;
using Vendrix.Assets.Templates.Battle;
using Vendrix.Engine.Assets;

namespace Vendrix.DevTools.Template;

/// <summary>The enemy army's unit templates, "Model/&lt;ResName&gt;": the battle models under the army's own folder.</summary>
public static class TemplateModels
{
#pragma warning disable CA2255 // templates are process-wide builders, registered once when the game library loads
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnLoad()
    {
        foreach (var spec in UnitModelTemplates.Specs)
        {
            var s = spec;
            AssetCatalog.RegisterTemplate(EnemyArmy.ModelFolder + s.ResName, () => UnitModelTemplates.Build(s));
        }
    }
}
