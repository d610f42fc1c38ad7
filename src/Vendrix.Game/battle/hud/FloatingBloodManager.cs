/*
 * Lends out pooled damage numbers and takes them back when their show ends. Awake builds the pool
 * from a loaded template and finds the HP canvas by tag. Show takes an object from the pool,
 * starts it with HandBack as its end callback and records it in items. HandBack returns that one
 * number when its move completes, while PoolClear returns those still listed in one sweep.
 */
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Battle;

/// <summary>
/// The developer floating HP numbers on the fight scene's HP canvas, from a pool of its own. Units ask for one only
/// with the battle test tool switch on.
/// </summary>
public class FloatingBloodManager : Behaviour
{
    public const string TemplatePath = "Prefab/FloatingBloodMono";

    static FloatingBloodManager? _instance;

    public readonly Dictionary<UnitType, bool> FloatingBloodFlag = new();
    public GameobjectPool? pool;
    public readonly List<FloatingBlood> items = new();
    public Canvas? canvas;
    public bool inited;

    /// <summary>
    /// Goes through the engine's own liveness test, so a destroyed manager reads as null here.
    /// </summary>
    public static FloatingBloodManager? Instance => _instance ? _instance : null;

    public override void Awake()
    {
        _instance = this;
        FloatingBloodFlag[UnitType.Player] = true;
        FloatingBloodFlag[UnitType.Enemy] = true;
        FloatingBloodFlag[UnitType.ThirdSide] = false;
        FloatingBloodFlag[UnitType.None] = false;
        if (inited) return;
        inited = true;
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template != null)
        {
            // The pool gets an inactive instance under this object instead of the loaded asset.
            // With no template, pool stays null and Show returns without drawing anything.
            var original = Instantiate(template, transform);
            original.SetActive(false);
            pool = new GameobjectPool(original);
        }
        var tagged = GameObject.FindWithTag(Unit.HpCanvasTag);
        if (tagged) canvas = tagged!.GetComponent<Canvas>();
    }

    public override void OnDestroy()
    {
        // Clears the reference only while it still points here, so a newer manager that has
        // already registered in Awake keeps its place.
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// A side missing from the table counts as off. Show does not consult these flags itself.
    /// </summary>
    public bool FlagOf(UnitType side) => FloatingBloodFlag.TryGetValue(side, out var on) && on;

    public void Show(GameObject target, bool role, int value)
    {
        if (pool == null) return;
        var go = pool.GetObject();
        var item = go.GetComponent<FloatingBlood>();
        if (!item) return;
        go.SetActive(true);
        go.transform.SetParent(transform, false);
        go.transform.localScale = Engine.Mathematics.Vector3.one;
        item!.SetData(value, role, HandBack);
        var p = CommonFunction.WorldPointToUIPoint(canvas, target.transform.position);
        // The number animates inside a holder placed at the target, so its own moves stay relative.
        go.transform.localPosition += new Engine.Mathematics.Vector3(p.x, p.y, 0f);
        items.Add(item);
    }

    /// <summary>
    /// Empties the list after the loop, because removing entries while foreach walks it would
    /// throw. Destroyed entries are skipped, and without a pool the numbers are only hidden.
    /// </summary>
    public void PoolClear()
    {
        foreach (var item in items)
        {
            if (!item) continue;
            if (pool != null) pool.AddPool(item.gameObject);
            else item.gameObject.SetActive(false);
        }
        items.Clear();
    }

    public void Clear()
    {
    }

    /// <summary>
    /// Leaves the list first, so a later PoolClear does not return the same number again; a
    /// destroyed one is dropped from the list without being pooled.
    /// </summary>
    void HandBack(FloatingBlood item)
    {
        items.Remove(item);
        if (pool != null && item) pool.AddPool(item.gameObject);
    }

    internal static void ResetForTests() => _instance = null;
}
