/*
 * Gives each graphic under this object its own material copy and then drives a single colour
 * property across them. Init fills two lists that run in step by index, objs and curColor.
 * SetMaterialColor either writes a colour at once or stores a target, which Update approaches
 * frame by frame. There is one target, one property id and one speed for the whole object, so a
 * new call replaces the blend in progress.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Effects;

/// <summary>
/// Blends a colour property on the materials of a piece of card art: every graphic active at the first set-up gets its
/// own material copy, and each frame the colour moves towards the target.
/// </summary>
public class UIMaterialMono : Behaviour
{
    public const string BlendTypeProperty = "_ColorBlendType";
    public const string BlendsProperty = "_ColorBlends";

    /// <summary>
    /// Index i here and in curColor mean the same graphic; destroyed graphics keep their slot so
    /// the two stay aligned.
    /// </summary>
    public List<Graphic> objs = new();
    public float lerpSpeed;
    public int colorId;
    public List<Color> curColor = new();
    public Color tarColor;
    public bool inited;

    public override void Awake() => Init();

    public void Init()
    {
        // Runs once only, so graphics added or activated later are not picked up, and existing
        // copies are not copied again.
        if (inited) return;
        inited = true;
        objs.Clear();
        curColor.Clear();
        foreach (var graphic in GetComponentsInChildren<Graphic>(false))
        {
            objs.Add(graphic);
            curColor.Add(new Color(0f, 0f, 0f, 0f));
            graphic.material = graphic.material != null ? new Material(graphic.material) : new Material(ShaderNames.UiDefault);
        }
    }

    public void SetMaterialColor(string property, Color target, float speed)
    {
        Init();
        var id = Shader.PropertyToID(property);
        // Speed 0 writes the target now; with lerpSpeed then 0, Update leaves it alone.
        if (speed == 0f)
        {
            for (var i = 0; i < objs.Count; i++)
            {
                var material = objs[i] ? objs[i].material : null;
                if (material == null) continue;
                material.SetColor(id, target);
                curColor[i] = material.GetColor(id);
            }
        }
        colorId = id;
        tarColor = target;
        lerpSpeed = speed;
    }

    public void SetMaterialInt(string property, int value)
    {
        Init();
        foreach (var graphic in objs)
            if (graphic && graphic.material != null) graphic.material.SetInt(property, value);
    }

    public override void Update()
    {
        if (lerpSpeed <= 0f) return;
        // A share of the remaining gap, not of the whole: speed 10 at 0.02 s a frame closes a
        // fifth of it each time, so the blend slows near the target.
        var t = lerpSpeed * Engine.Time.Time.deltaTime;
        for (var i = 0; i < objs.Count; i++)
        {
            curColor[i] = Color.Lerp(curColor[i], tarColor, t);
            var material = objs[i] ? objs[i].material : null;
            if (material != null) material.SetColor(colorId, curColor[i]);
        }
    }

    /// <summary>The small card's dimmed look.</summary>
    public void Templete_SmallCard1()
    {
        SetMaterialInt(BlendTypeProperty, 1);
        SetMaterialColor(BlendsProperty, new Color(0.7f, 0.7f, 0.7f, 1f), 10f);
    }

    /// <summary>The small card back to its plain look.</summary>
    public void Templete_SmallCard2() => SetMaterialColor(BlendsProperty, new Color(0f, 0f, 0f, 1f), 10f);
}
