/*
 * Builds and refreshes the row of deck slots. Init throws away the old slot objects and makes new
 * ones, each reading its own entry from PrepareWarData. AddItem and RemoveItem make a slot read
 * the deck again, so the deck data has to be changed before they are called.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>The eight deck slots.</summary>
public class GoToWarCards : Behaviour
{
    public const string SlotTemplate = "Prefab/UI/GoToWarCardItem";
    public const int SlotCount = 8;

    readonly List<GoToWarCardItem> items = new();

    public List<GoToWarCardItem> Items => items;

    public void Init()
    {
        foreach (var item in items)
        {
            if (item) DestroyImmediate(item.gameObject);
        }
        items.Clear();
        var template = Resources.Load<GameObject>(SlotTemplate);
        if (template == null) return;
        for (var i = 0; i < SlotCount; i++)
        {
            var go = Instantiate(template, transform);
            go.transform.localScale = Engine.Mathematics.Vector3.one;
            go.transform.localPosition = Engine.Mathematics.Vector3.zero;
            var item = go.GetComponent<GoToWarCardItem>()!;
            item.SetData(i, this);
            items.Add(item);
        }
    }

    public void RefreshOneItem(int cardId)
    {
        foreach (var item in items)
        {
            // Redraws from the entry the slot already holds, without a new lookup in the deck;
            // enough when only the card's level changed.
            if (item.Data != null && item.Data.CardId == cardId) item.RefresuUI();
        }
    }

    /// <summary>A card added to the last slot rebuilds all eight first.</summary>
    public void AddItem(int index)
    {
        // With eight slots this is true from index 7 on. With no slots built yet the bound is -1,
        // so index 0 builds them too.
        if (index >= items.Count - 1) Init();
        if (index >= 0 && index < items.Count) items[index].SetData(index, this);
    }

    public void RemoveItem(int index)
    {
        if (index >= 0 && index < items.Count) items[index].SetData(index, this);
    }
}
