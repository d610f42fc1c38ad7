/*
 * Keeps a star row and a name label over a group or a fixed point. Create borrows a pooled object
 * and hands the values to SetData, which stores them, looks up the monster row and draws at once
 * through UpdateUI. From then on LateUpdate moves the badge only while bindTrans exists. The name
 * has its own canvas group, so it is shown, faded or hidden apart from the stars. The star layout
 * is static and StarShowMono uses it too.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Panels;

namespace Vendrix.Battle;

/// <summary>
/// The star and name badge of a group during placement: follows a group, or stands over a fixed point (enemy cells).
/// The name shows while a group is held and fades out after it is dropped.
/// </summary>
public class StarShowMono2 : Behaviour
{
    /// <summary>
    /// StarShowMono borrows under this same name, so the component found on the object decides
    /// which class's Create succeeds.
    /// </summary>
    public const string ResName = "StarShowMono";
    public const float NameFade = 1f;

    public CanvasGroup? NameCG;
    public Text? TxtName;
    public List<GameObject> stars = new();
    public MonsterData? monsterData;
    public Transform? bindTrans;
    public int starCount;
    public Vector3 initPos;
    public float heightOffset;

    public static StarShowMono2? Create(Transform? bindTrans, int monsterId, int starCount, Vector3 initPos, float heightOffset)
    {
        var pool = GamePool.Ins;
        if (!pool) return null;
        var go = pool!.GetGO(ResName, true, GamePool.PoolType.Prefab);
        if (go == null) return null;
        var ui = FightSceneUI.Ins;
        if (ui != null && ui.StarUIRoot) go.transform.SetParent(ui.StarUIRoot, false);
        go.transform.localScale = Vector3.one;
        var badge = go.GetComponent<StarShowMono2>();
        if (!badge) return null;
        badge!.SetData(bindTrans, monsterId, starCount, initPos, heightOffset);
        badge.HideNameRoot();
        return badge;
    }

    public void SetData(Transform? bindTrans, int monsterId, int starCount, Vector3 initPos, float heightOffset)
    {
        this.bindTrans = bindTrans;
        this.starCount = starCount;
        this.initPos = initPos;
        this.heightOffset = heightOffset;
        monsterData = RefMonsterList.Instance.Get(monsterId);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (TxtName) TxtName!.text = monsterData == null ? "" : monsterData.LocalName;
        UpdateStarUI(starCount);
        if (bindTrans) Follow();
        else PlaceAt(initPos);
    }

    public override void LateUpdate()
    {
        if (bindTrans) Follow();
    }

    /// <summary>Stars below <paramref name="count"/> show, laid out symmetrically for one to three.</summary>
    public void UpdateStarUI(int count) => LayOutStars(stars, count);

    /// <summary>
    /// For count 2 on three stars, the first two are active at x -23.5 and 23.5 and the third is
    /// off. A count of 0 or above 3 only switches stars and leaves each x as it was.
    /// </summary>
    public static void LayOutStars(List<GameObject> stars, int count)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            if (stars[i]) stars[i].SetActive(i < count);
        }
        var xs = StarXs(count);
        if (xs == null) return;
        for (var i = 0; i < xs.Length && i < stars.Count; i++)
        {
            if (!stars[i]) continue;
            var t = stars[i].transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(xs[i], p.y, p.z);
        }
    }

    /// <summary>
    /// Neighbours stand 47 apart and each row is centred on 0.
    /// </summary>
    static readonly float[] One = { 0f };
    static readonly float[] Two = { -23.5f, 23.5f };
    static readonly float[] Three = { -47f, 0f, 47f };

    /// <summary>The x of each visible star, or none for counts without a layout.</summary>
    public static float[]? StarXs(int count) => count switch { 1 => One, 2 => Two, 3 => Three, _ => null };

    public void ShowNameRoot()
    {
        if (!NameCG) return;
        var cg = NameCG!;
        // A fade still running from PlayNameRoot would go on lowering alpha and hide the name at
        // its end, so it is stopped first.
        Tween.Kill(cg);
        cg.alpha = 1f;
        cg.gameObject.SetActive(true);
    }

    public void PlayNameRoot()
    {
        if (!NameCG) return;
        var cg = NameCG!;
        Tween.Kill(cg);
        cg.alpha = 1f;
        cg.gameObject.SetActive(true);
        // The check covers a canvas group destroyed while the fade runs.
        cg.FadeTo(0f, NameFade).OnComplete(() => { if (cg) cg.gameObject.SetActive(false); });
    }

    public void HideNameRoot()
    {
        if (NameCG) NameCG!.gameObject.SetActive(false);
    }

    public void Destory()
    {
        // The fade is stopped and the target unbound before recycling, so neither keeps working on
        // an object the pool holds.
        if (NameCG) Tween.Kill(NameCG!);
        bindTrans = null;
        var pool = GamePool.Ins;
        if (pool) pool!.RecycleGO(gameObject.name, transform, false);
        else Destroy(gameObject);
    }

    void Follow() => PlaceAt(bindTrans!.position);

    void PlaceAt(Vector3 world)
    {
        var ui = FightSceneUI.Ins;
        // The offset is in world units, added before the projection to UI coordinates.
        var p = CommonFunction.WorldPointToUIPoint(ui == null ? null : ui.canvas, world + new Vector3(0f, heightOffset, 0f));
        transform.localPosition = new Vector3(p.x, p.y, 0f);
    }
}
