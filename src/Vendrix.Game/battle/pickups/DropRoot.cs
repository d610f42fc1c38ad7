using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;

namespace Vendrix.Battle;

/// <summary>
/// The fight scene UI's layer of flying pickups: each launch sends three icons from a world point to a point of the
/// screen, the first one calling back on arrival. Icons that have landed are used again.
/// </summary>
public class DropRoot : Behaviour
{
    /// <summary>Where each of a launch's three icons starts, against the source's place on the screen.</summary>
    public static readonly Vector3[] Offsets = { new(0f, 64f, 0f), new(-10f, -32f, 0f), new(10f, -64f, 0f) };

    /// <summary>How far each icon pops out before its flight.</summary>
    public static readonly Vector3[] Moves = { new(0f, 50f, 0f), new(-40f, -30f, 0f), new(40f, -30f, 0f) };

    public DropItem? ItemPrefab;
    public Camera? mainCamera;

    readonly List<DropItem> _list = new();
    Transform? _transform;

    /// <summary>Every icon made so far, in the order made.</summary>
    public IReadOnlyList<DropItem> Items => _list;

    public override void Awake()
    {
        _transform = transform;
        mainCamera = Camera.main;
        if (ItemPrefab) ItemPrefab!.gameObject.SetActive(false);
    }

    /// <summary>The first icon that has landed, or a new one under the layer.</summary>
    public DropItem? GetItem()
    {
        foreach (var item in _list)
            if (item && !item.Active) return item;
        if (!ItemPrefab) return null;
        var made = Instantiate(ItemPrefab!.gameObject, _transform ? _transform : transform, false).GetComponent<DropItem>()!;
        _list.Add(made);
        return made;
    }

    /// <summary>Three icons from <paramref name="pos"/> to <paramref name="endPos"/>; the count is not shown.</summary>
    public void AddGold(Vector3 pos, Vector3 endPos, int count, Action? cb) => Launch(RewardType.Gold, pos, endPos, cb);

    /// <summary>The same three icons as gold: the template's icon is what the player sees.</summary>
    public void AddDiamond(Vector3 pos, Vector3 endPos, int count, Action? cb) => Launch(RewardType.Diamond, pos, endPos, cb);

    void Launch(RewardType type, Vector3 pos, Vector3 endPos, Action? cb)
    {
        for (var i = 0; i < Offsets.Length; i++)
        {
            var item = GetItem();
            if (item == null)
            {
                Log.Warning("pickups: the layer has no icon template");
                return;
            }
            item.Init(type, pos, Offsets[i], Moves[i], endPos, i == 0 ? cb : null);
        }
    }
}
