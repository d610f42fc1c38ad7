using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Panels;

/// <summary>The plain card tiles a panel lists its cards with: taken from a pool of one hidden template, given back on clear.</summary>
public sealed class CardTiles
{
    public const string Template = "Prefab/UI/BaseCardItemGlobal";

    public readonly GameobjectPool? pool;
    public readonly List<BaseCardItem> items = new();

    CardTiles(GameobjectPool? pool) => this.pool = pool;

    /// <summary>A pool whose hidden template sits under <paramref name="holder"/>; empty without the template.</summary>
    public static CardTiles Under(Transform holder)
    {
        var template = Resources.Load<GameObject>(Template);
        if (template == null) return new CardTiles(null);
        var clone = EngineObject.Instantiate(template, holder);
        clone.SetActive(false);
        return new CardTiles(new GameobjectPool(clone));
    }

    /// <summary>One tile per card under <paramref name="parent"/>, each reporting itself to <paramref name="click"/>.</summary>
    public void Fill(IEnumerable<FightUnit> cards, Transform parent, Action<object?> click, Transform? panel, float scale)
    {
        Clear();
        if (pool == null) return;
        foreach (var card in cards)
        {
            var go = pool.GetObject();
            var item = go.GetComponent<BaseCardItemGlobal>();
            if (!item) continue;
            item!.SetData(card, click, item, panel, scale);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = Vector3.zero;
            go.transform.localScale = Vector3.one;
            go.transform.localRotation = Quaternion.identity;
            items.Add(item);
        }
    }

    public void Clear()
    {
        foreach (var item in items)
        {
            if (!item) continue;
            Tween.Kill(item.transform);
            if (pool != null) pool.AddPool(item.gameObject);
            item.OnClose();
        }
        items.Clear();
    }
}
