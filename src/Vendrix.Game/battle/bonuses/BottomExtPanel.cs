using Vendrix.Engine.Core;

namespace Vendrix.Battle;

/// <summary>The bar of active run bonuses, least form: it keeps its item template name and counts refreshes.</summary>
public class BottomExtPanel : Behaviour
{
    public string itemName = "";
    public int refreshCount;

    public void Init(string item) => itemName = item;

    public void RefreshItems() => refreshCount++;
}
