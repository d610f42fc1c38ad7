namespace Vendrix.Data.Profile;

/// <summary>The large tutorial steps passed, in the order passed.</summary>
public class GuideData : BasePrefData<GuideData>
{
    public List<int> PassGuideIds = new();
}
