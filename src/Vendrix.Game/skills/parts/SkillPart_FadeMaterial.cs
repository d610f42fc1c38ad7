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

    // Apart from the per-tick check, so the fade's callbacks and their captures are made once per cast.
    void Fade(Vendrix.Engine.Core.GameObject fx)
    {
        mainMaterial = fx.GetComponentInChildren<MeshRenderer>(true);
        var material = mainMaterial == null ? null : mainMaterial.material;
        var clear = new Color(originalColor.r, originalColor.g, originalColor.b, 0f);
        if (material == null)
        {
            // Nothing to fade: the time still runs, so the group ends when it would have.
            mainTweener = Tween.To(() => 0f, _ => { }, 1f, tweenerTime);
        }
        else if (string.IsNullOrEmpty(ColorName))
        {
            material.color = originalColor;
            mainTweener = material.ColorTo(clear, tweenerTime);
        }
        else
        {
            var name = ColorName;
            var value = originalColor;
            mainTweener = Tween.To(() => value, c =>
            {
                value = c;
                material.SetColor(name, c);
            }, clear, tweenerTime);
        }
        // The fade outlives its group: its end must not end a later cast of this part.
        var cast = generation;
        mainTweener.SetDelay(delayTime).OnComplete(() =>
        {
            if (cast == generation && partState != SkillPartState.End) End();
        });
    }

    public override void End()
    {
        base.End();
        if (EndAll) Broadcast(SkillGroupBase.LogicFinishKey);
    }
}
