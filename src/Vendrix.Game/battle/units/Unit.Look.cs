using Vendrix.Data.DevSwitches;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Tweening;
using Vendrix.Framework;

namespace Vendrix.Battle;

/// <summary>
/// The unit's look: shared materials by side, star and frost, and the two colours written per renderer through one
/// property block (tint and shine), the hit flash and punch, the death fade and the two markers a unit carries.
/// </summary>
public partial class Unit
{
    public const string SkillRangeName = "SkillRange";
    public const string SkillRangeRes = "Prefab/" + SkillRangeName;
    public const string ConfuseRes = "Prefab/20031";

    /// <summary>The shine a hit flashes to (the same for every side).</summary>
    public static readonly Color HitShine = new(50 / 255f, 50 / 255f, 50 / 255f, 1f);

    public const float HitFlashTime = 0.15f;
    public const float HitPunchScale = 1.05f;
    public const float HitPunchTime = 0.05f;

    public Tween? shaderColorTweener;
    public Tween? shaderColorTweener2;
    public Sequence? hitScaleTweener;
    public Tween? tweenerRotate;
    public GameObject? SkillRangeFx;

    Color _flash;

    public void RefreshMaterial(UnitType type)
    {
        var look = UnitState[(int)UnitStateType.Freeze] > 0 ? MaterialType.Ice : GetMaterialTypeByStar();
        mainMaterial = MeshAnimatorManager.GetMaterial(gameObject.name, type, look);
        foreach (var r in meshRenderers)
            if (r) r.sharedMaterial = mainMaterial;
    }

    public MaterialType GetMaterialTypeByStar()
    {
        if (!GameConfig.Instance.StarOutline) return MaterialType.Normal;
        var star = fightUnit == null ? 1 : fightUnit.Star;
        return star switch
        {
            2 => MaterialType.Silvery_Outline,
            3 => MaterialType.Gold_Outline,
            _ => MaterialType.Normal,
        };
    }

    public void SetMaterialColor(Color tarColor, Renderer[]? fixedMeshRenderers)
        => WriteColor(SingletonManager.ColorProp, tarColor, fixedMeshRenderers);

    public void SetMaterialShineColor(Color tarColor, Renderer[]? fixedMeshRenderers)
        => WriteColor(SingletonManager.ShineColorProp, tarColor, fixedMeshRenderers);

    /// <summary>The hit flash: shine from black to grey and back, 0.15 s each way; a new hit restarts it.</summary>
    public void PlayHitColor(Renderer[]? fixedMeshRenderers)
    {
        if (shaderColorTweener != null && shaderColorTweener.IsActive() && shaderColorTweener.IsPlaying())
        {
            shaderColorTweener.Kill();
            shaderColorTweener = null;
        }
        _flash = Color.black;
        shaderColorTweener = Flash(HitShine, fixedMeshRenderers)
            .OnComplete(() => shaderColorTweener2 = Flash(Color.black, fixedMeshRenderers));
    }

    // One half of the flash: the shine of every renderer, or of the chosen ones (a shield), towards the end colour.
    Tween Flash(Color end, Renderer[]? renderers)
        => Tween.To(() => _flash, c =>
            {
                _flash = c;
                SetMaterialShineColor(c, renderers);
            }, end, HitFlashTime)
            .SetTarget(this);

    /// <summary>Punches the model (the first child) to 1.05 times its scale and back, unless a punch still plays.</summary>
    public void PlayHitScaleTween()
    {
        if (hitScaleTweener != null && hitScaleTweener.IsActive() && hitScaleTweener.IsPlaying()) return;
        if (transform.childCount == 0) return;
        var model = transform.GetChild(0);
        var rest = model.localScale;
        hitScaleTweener = new Sequence()
            .Append(model.ScaleTo(rest * HitPunchScale, HitPunchTime))
            .Append(model.ScaleTo(rest, HitPunchTime));
        hitScaleTweener.SetTarget(this);
    }

    /// <summary>The older death routine's fade: every renderer from its material colour to clear white in 1 s.</summary>
    public void DeathMaterialTween()
    {
        RefreshMaterial(UnitType);
        if (shaderColorTweener != null) shaderColorTweener.Kill();
        foreach (var r in meshRenderers)
        {
            if (!r) continue;
            var m = r.sharedMaterial;
            var c = m == null ? Color.white : m.color;
            shaderColorTweener = Tween.To(() => c, v =>
                {
                    c = v;
                    SetMaterialColor(v, null);
                }, new Color(1f, 1f, 1f, 0f), 1f)
                .SetTarget(this);
        }
    }

    public void InitSkillHitRangeFx()
    {
        if (SkillRangeFx) SkillRangeFx!.SetActive(false);
    }

    /// <summary>Shows the range ring where the unit stands, restarted at every call.</summary>
    public void PlaySkillHitRangeFx(float radius)
    {
        if (!SkillRangeFx)
        {
            var pool = GamePool.Ins;
            SkillRangeFx = pool ? pool!.TakeCopy(SkillRangeName, GamePool.PoolType.Prefab) : Spawn(SkillRangeRes);
            if (!SkillRangeFx) return;
        }
        var t = SkillRangeFx!.transform;
        t.SetParent(transform, false);
        SkillRangeFx.SetActive(false);
        SkillRangeFx.SetActive(true);
        t.localScale = new Vector3(radius, radius, radius);
        t.localPosition = Vector3.zero;
        t.localRotation = Quaternion.identity;
        t.SetParent(null, true);
    }

    public void PlayConfuseFx()
    {
        if (confuseFx) return;
        confuseFx = Spawn(ConfuseRes);
        if (!confuseFx) return;
        var h = MonsterData == null ? 1f : MonsterData.Height;
        var t = confuseFx!.transform;
        t.SetParent(transform, false);
        t.localScale = Vector3.one * (h * 0.5f);
        t.localRotation = Quaternion.identity;
        t.localPosition = new Vector3(0f, h * 0.25f, 0f);
    }

    public void StopConfuseFx()
    {
        if (confuseFx) Destroy(confuseFx);
        confuseFx = null;
    }

    static GameObject? Spawn(string res)
    {
        var template = Loader.Get<GameObject>(res);
        return template == null ? null : Instantiate(template);
    }

    /// <summary>A punch that has finished is dropped at clear-up; one still playing runs on.</summary>
    void ForgetIdlePunch()
    {
        if (hitScaleTweener != null && hitScaleTweener.IsActive() && !hitScaleTweener.IsPlaying())
        {
            hitScaleTweener.Kill();
            hitScaleTweener = null;
        }
    }

    void KillLookTweens()
    {
        if (shaderColorTweener != null) shaderColorTweener.Kill();
        if (shaderColorTweener2 != null) shaderColorTweener2.Kill();
        if (hitScaleTweener != null) hitScaleTweener.Kill();
        if (tweenerRotate != null) tweenerRotate.Kill();
    }

    void WriteColor(int property, Color tarColor, Renderer[]? fixedMeshRenderers)
    {
        var renderers = fixedMeshRenderers ?? (meshRenderers.Length > 0 ? meshRenderers : GetComponentsInChildren<Renderer>(true));
        ColorProperty ??= new MaterialPropertyBlock();
        foreach (var r in renderers)
        {
            if (!r) continue;
            // Read back first, so the renderer keeps the other colour it already had.
            r.GetPropertyBlock(ColorProperty);
            ColorProperty.SetColor(property, tarColor);
            r.SetPropertyBlock(ColorProperty);
        }
    }
}
