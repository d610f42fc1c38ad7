using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>Fades the group effect's first mesh to transparent after a delay, once it exists; its end can end the group.</summary>
public class SkillPart_FadeMaterial : SkillPartBase
{
    public bool getColor;
    public Color originalColor;
    public MeshRenderer? mainMaterial;
    public string ColorName = "";
    public Tween? mainTweener;
    public float tweenerTime;
    public float delayTime;
    public bool EndAll;
    // The effects here have no particle systems; the flag is kept for the compositions that set it.
    public bool fadeParticle;

    public SkillPart_FadeMaterial(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Color startColor, float castTime, float _delayTime,
        string colorName) : base(_belongGroup, condition) => Setup(_belongGroup, condition, startColor, castTime, _delayTime, colorName);

    public void Setup(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Color startColor, float castTime, float _delayTime, string colorName)
    {
        Bind(_belongGroup, condition);
        getColor = false;
        originalColor = startColor;
        mainMaterial = null;
        ColorName = colorName;
        mainTweener = null;
        tweenerTime = castTime;
        delayTime = _delayTime;
        EndAll = false;
        fadeParticle = false;
    }

    /// <summary>The cast's part at this point: the one an earlier cast of the entity kept, set up again, or a new one.</summary>
    public static SkillPart_FadeMaterial Compose(SkillEntityBase? e, SkillGroupBase g, SkillPartConditionBase c, Color from, float time, float delay, string colorName)
    {
        var part = SkillCompose.Reuse<SkillPart_FadeMaterial>(e);
        if (part == null) return SkillCompose.Keep(e, new SkillPart_FadeMaterial(g, c, from, time, delay, colorName));
        part.Setup(g, c, from, time, delay, colorName);
        return part;
    }

    public override void Start()
    {
    }

    public override void Action()
    {
        var fx = belongGroup.FxGo;
        if (fx == null || getColor) return;
        getColor = true;
        Fade(fx);
    }

    // Apart from the per-tick check, so only a fade made while the kept one is still under way makes a new one.
    void Fade(Vendrix.Engine.Core.GameObject fx)
    {
        mainMaterial = fx.GetComponentInChildren<MeshRenderer>(true);
        var material = mainMaterial == null ? null : mainMaterial.material;
        var clear = new Color(originalColor.r, originalColor.g, originalColor.b, 0f);
        // The fade outlives its group: a later cast while it still runs gets a fade of its own.
        var fading = kept != null && !kept.Busy ? kept : new Fading(this);
        if (kept == null) kept = fading;
        if (material != null) FxLook.On(fx).Remember(material, ColorName);
        if (material != null && string.IsNullOrEmpty(ColorName)) material.color = originalColor;
        mainTweener = fading.Play(fx, material, ColorName, originalColor, clear, tweenerTime, delayTime, generation);
    }

    Fading? kept;

    /// <summary>
    /// One fade and what it writes: the material's main colour (read from it as it starts), a named colour (from the
    /// start colour), or with no material only the time. Its end ends the part only for the cast it was played for.
    /// It writes only while the effect is still the one it faded: an effect back in the pool and lent again (its cast
    /// cut short) belongs to another cast, whose look it must not touch, and has a new copy's colours again.
    /// </summary>
    sealed class Fading
    {
        readonly SkillPart_FadeMaterial part;
        readonly Func<Color> read;
        readonly Action<Color> write;
        readonly Action done;
        Tween? tween;
        Material? material;
        string name = "";
        Color value;
        int cast;
        FxStamp? stamp;
        int lent;

        public Fading(SkillPart_FadeMaterial part)
        {
            this.part = part;
            read = Read;
            write = Write;
            done = Done;
        }

        public bool Busy => tween != null && tween.IsActive();

        public Tween Play(Vendrix.Engine.Core.GameObject fx, Material? m, string colorName, Color from, Color to, float time, float delay, int forCast)
        {
            stamp = fx.GetComponent<FxStamp>();
            lent = stamp == null ? 0 : stamp.generation;
            material = m;
            name = colorName;
            value = from;
            cast = forCast;
            tween = Tween.To(tween, read, write, to, time);
            if (m != null && string.IsNullOrEmpty(colorName)) tween.SetTarget(m);
            return tween.SetDelay(delay).OnComplete(done);
        }

        Color Read() => material != null && string.IsNullOrEmpty(name) ? material.color : value;

        void Write(Color c)
        {
            value = c;
            if (material == null || (stamp != null && stamp.generation != lent)) return;
            if (string.IsNullOrEmpty(name)) material.color = c;
            else material.SetColor(name, c);
        }

        void Done()
        {
            if (cast == part.generation && part.partState != SkillPartState.End) part.End();
        }
    }

    public override void End()
    {
        base.End();
        if (EndAll) Broadcast(SkillGroupBase.LogicFinishKey);
    }
}
