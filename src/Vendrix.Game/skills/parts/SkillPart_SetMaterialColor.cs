using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>Sets the group effect's first mesh to its start colour (the main one, or a named one) once the effect exists.</summary>
public class SkillPart_SetMaterialColor : SkillPartBase
{
    public bool setOver;
    public MeshRenderer? mainMaterial;
    public string ColorName = "";
    public Color originalColor;
    // The effects here have no particle systems; the flag is kept for the compositions that set it.
    public bool activeParticle;

    public SkillPart_SetMaterialColor(SkillGroupBase _belongGroup, SkillPartConditionBase condition, Color _originalcolor) : base(_belongGroup, condition)
        => originalColor = _originalcolor;

    public override void Start()
    {
    }

    public override void Action()
    {
        var fx = belongGroup.FxGo;
        if (fx == null || setOver) return;
        setOver = true;
        mainMaterial = fx.GetComponentInChildren<MeshRenderer>(true);
        if (mainMaterial == null) return;
        var material = mainMaterial.material;
        if (material == null) return;
        if (string.IsNullOrEmpty(ColorName)) material.color = originalColor;
        else material.SetColor(ColorName, originalColor);
    }
}
