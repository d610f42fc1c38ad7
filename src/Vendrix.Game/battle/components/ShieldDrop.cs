using Vendrix.Data.Settings;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Time;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>
/// The look of a dropped shield: the borrowed effect painted in its side's material, switched to the fading material
/// after a while and faded out. Kept with its renderer list, timer and fade, and used again once its fade is over,
/// so a drop in the fight makes nothing; one is made for each shield bearer placed before the fight.
/// </summary>
internal sealed class ShieldDrop
{
    static readonly Queue<ShieldDrop> idle = new();
    static readonly ReadyStock stock = new();

    // A scratch block: every write reads the renderer's own block into it first, so drops can share one.
    static readonly MaterialPropertyBlock Block = new();
    static readonly MaterialPropertyBlock Room = new();
    static readonly List<GameObject> readyFx = new();
    static readonly List<Renderer> readyRenderers = new();
    static readonly Color Clear = new(1f, 1f, 1f, 0f);

    readonly List<Renderer> renderers = new();
    readonly TimerSystem.Timer timer = new(0, null);
    readonly Callback fadeNow;
    readonly Tween fade;
    GameObject? fx;
    ResourcesSO? so;
    bool player;
    int freeFrom;

    ShieldDrop()
    {
        fadeNow = Fade;
        // Made stopped: it only ever plays through Restart, once per drop.
        fade = Tween.To(White, Paint, Clear, UnitComponent_ShieldMan.FadeTime);
        fade.Kill();
        fade.OnKill(Release);
    }

    static Color White() => Color.white;

    /// <summary>How many drop looks exist (kept, in use or made ahead).</summary>
    internal static int Made => stock.Made;

    /// <summary>
    /// One more drop ready for a shield bearer placed in <paramref name="pool"/>'s fight, its materials loaded, and the
    /// drop effect's copies made ahead ready to be painted.
    /// </summary>
    internal static void Prepare(GamePool pool)
    {
        for (var more = stock.Want(pool, 1); more > 0; more--) idle.Enqueue(new ShieldDrop());
        var room = PrepareReadyEffects(pool);
        foreach (var drop in idle) drop.renderers.EnsureCapacity(room);
        if (!Resources.Exists(ResourcesSO.ResPath)) return;
        var settings = Resources.Load<ResourcesSO>(ResourcesSO.ResPath);
        if (settings == null) return;
        Preload(settings.allyMaterial);
        Preload(settings.enemyMaterial);
        Preload(settings.allyMaterial_Fade);
        Preload(settings.enemyMaterial_Fade);
    }

    /// <summary>
    /// The copies of the drop effect made ahead and never used get what their first paint would make (a material
    /// slot of their own, room in their block for the colour) and are left looking as they are. Gives the most
    /// renderers one copy has.
    /// </summary>
    static int PrepareReadyEffects(GamePool pool)
    {
        readyFx.Clear();
        pool.ReadyCopies(UnitComponent_ShieldMan.DropFx, GamePool.PoolType.Prefab, int.MaxValue, readyFx);
        var most = 0;
        foreach (var copy in readyFx)
        {
            copy.GetComponentsInChildren(true, readyRenderers);
            most = Math.Max(most, readyRenderers.Count);
            foreach (var r in readyRenderers)
            {
                r.sharedMaterial = r.sharedMaterial;
                r.GetPropertyBlock(Block);
                var had = r.HasPropertyBlock();
                r.GetPropertyBlock(Room);
                Room.SetColor(SingletonManager.ColorProp, Color.white);
                r.SetPropertyBlock(Room);
                r.SetPropertyBlock(had ? Block : null);
            }
        }
        readyFx.Clear();
        readyRenderers.Clear();
        return most;
    }

    static void Preload(string path)
    {
        if (Resources.Exists(path)) Resources.Load<Material>(path);
    }

    /// <summary>Paints <paramref name="effect"/> for its side and fades it out later.</summary>
    internal static void Show(GameObject effect, bool player)
    {
        // A drop whose fade ended this frame may still have its fired timer in the scheduler's list for a frame.
        ShieldDrop drop;
        if (idle.Count > 0 && idle.Peek().freeFrom <= Time.frameCount) drop = idle.Dequeue();
        else
        {
            drop = new ShieldDrop();
            stock.MadeOne();
        }
        drop.Start(effect, player);
    }

    void Start(GameObject effect, bool forPlayer)
    {
        fx = effect;
        player = forPlayer;
        so = Resources.Load<ResourcesSO>(ResourcesSO.ResPath);
        effect.GetComponentsInChildren(true, renderers);
        foreach (var r in renderers)
        {
            if (so != null) r.sharedMaterial = Resources.Load<Material>(player ? so.allyMaterial : so.enemyMaterial);
            Write(r, Color.white);
        }
        var timers = TimerSystem.Inst;
        if (!timers)
        {
            Release();
            return;
        }
        timer.lifeTime = UnitComponent_ShieldMan.FadeAfterMs;
        timer.Reset();
        timer.callback = fadeNow;
        timers!.AddTimer(timer);
    }

    void Fade()
    {
        if (!fx)
        {
            Release();
            return;
        }
        var live = 0;
        foreach (var r in renderers)
        {
            if (!r) continue;
            if (so != null) r.sharedMaterial = Resources.Load<Material>(player ? so.allyMaterial_Fade : so.enemyMaterial_Fade);
            live++;
        }
        if (live == 0)
        {
            Release();
            return;
        }
        fade.SetTarget(fx);
        fade.Restart();
    }

    // Every renderer of the effect from white to clear together, as each had a fade of its own.
    void Paint(Color c)
    {
        foreach (var r in renderers)
            if (r) Write(r, c);
    }

    void Release()
    {
        fx = null;
        so = null;
        renderers.Clear();
        fade.SetTarget(null);
        freeFrom = Time.frameCount + 2;
        idle.Enqueue(this);
    }

    static void Write(Renderer r, Color c)
    {
        r.GetPropertyBlock(Block);
        Block.SetColor(SingletonManager.ColorProp, c);
        r.SetPropertyBlock(Block);
    }

    internal static void ResetForTests()
    {
        idle.Clear();
        stock.Reset();
    }
}
