/*
 * Walks the catalogued templates and looks up the Id of each DiamondCostMono in the shipped
 * DiamondCostConfig table, so that templates and content cannot drift apart unnoticed. The engine
 * is started and the assets are registered before the catalogue is read.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Game.Tests.Content;
using Vendrix.UI.Clicks;

namespace Vendrix.Game.Tests.Assets.Templates;

public class PriceTagContentTests : GameTestBase
{
    // A tag whose row is missing never sells anything; this keeps every tag we author sellable.
    [Fact]
    public void Every_price_tag_in_a_template_names_a_diamond_cost_row()
    {
        using var engine = TestEngine.Start();
        GameEntry.RegisterAssets();
        var shipped = ContentSet.Load(ContentSet.ShippedFolder);
        var checkedTags = 0;
        foreach (var path in AssetCatalog.TemplatePaths)
        {
            var template = Resources.Load<GameObject>(path);
            if (template == null) continue;
            foreach (var tag in template.GetComponentsInChildren<DiamondCostMono>(true))
            {
                checkedTags++;
                Assert.True(shipped.Find("DiamondCostConfig", tag.Id) != null, $"{path}: price tag {tag.Id} has no DiamondCostConfig row");
            }
        }
        // Guards against an empty pass: if no template loaded or none held a tag, the loops would
        // have asserted nothing.
        Assert.True(checkedTags > 0);
    }
}
