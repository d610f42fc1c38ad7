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
        string colorName) : base(_belongGroup, condition)
    {
        originalColor = startColor;
        ColorName = colorName;
        tweenerTime = castTime;
        delayTime = _delayTime;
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

    // The fade outlives its group, until its cast ends or the pool takes its effect back (the pool kills what
    // targets a copy given back, so it never writes on a copy lent to another cast).
    void Fade(Vendrix.Engine.Core.GameObject fx)
    {
        mainMaterial = fx.GetComponentInChildren<MeshRenderer>(true);
        var material = mainMaterial == null ? null : mainMaterial.material;
        var clear = new Color(originalColor.r, originalColor.g, originalColor.b, 0f);
        if (material != null) FxLook.On(fx).Remember(material, ColorName);
        if (material != null && string.IsNullOrEmpty(ColorName)) material.color = originalColor;
        var name = ColorName;
        var value = originalColor;
        Color Read() => material != null && string.IsNullOrEmpty(name) ? material.color : value;
        void Write(Color c)
        {
            value = c;
            if (material == null) return;
            if (string.IsNullOrEmpty(name)) material.color = c;
            else material.SetColor(name, c);
        }
        mainTweener = Owned(Tween.To(Read, Write, clear, tweenerTime).SetTarget(fx).SetDelay(delayTime).OnComplete(Faded));
    }

    void Faded()
    {
        if (partState != SkillPartState.End) End();
    }

    public override void End()
    {
        base.End();
        if (EndAll) Broadcast(SkillGroupBase.LogicFinishKey);
    }
}
