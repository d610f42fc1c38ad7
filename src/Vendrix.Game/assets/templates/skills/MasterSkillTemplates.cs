using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;
using Vendrix.Skills.Buttons;
using Vendrix.UI.Effects;

namespace Vendrix.Assets.Templates.Skills;

/// <summary>
/// The master-skill bar's objects: the range ring on the ground (radius 1 at scale 1, its labels on the HP layer),
/// the button's selection and ready markers, and the button itself.
/// </summary>
public static class MasterSkillTemplates
{
    public const float ButtonSize = 130f;
    static readonly Color RingColour = new(1f, 1f, 1f, 0.35f);
    static readonly Color MaskColour = new(0f, 0f, 0f, 0.62f);

    [Template("Prefab/" + MasterSkillButton.RingResource)]
    public static GameObject Ring()
    {
        var root = new GameObject(MasterSkillButton.RingResource);
        var disc = Primitives.Create(PrimitiveKind.Cylinder, "Disc", withCollider: false);
        disc.transform.SetParent(root.transform, false);
        disc.transform.localScale = new Vector3(2f, 0.01f, 2f);
        disc.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(Shader.Standard) { name = "WhiteCircle", baseColor = RingColour };
        var view = root.AddComponent<WhiteCircleMono>();
        var canvas = GameObject.FindWithTag(Unit.HpCanvasTag);
        if (canvas == null) return root;
        // The ring's labels stand where the ring is cast, among the units and their bars.
        var labels = Ui.Node("WhiteCircleLabels").Size(360f, 110f).Raycast(false).Add<TextCheckFollower>();
        labels.rect.SetParent(canvas.transform, false);
        var name = Ui.Label("Name", Styles.NameText, "", TextAnchor.MiddleCenter).Size(360f, 50f).At(0f, 24f);
        var level = Ui.Label("Level", Styles.LevelText, "", TextAnchor.MiddleCenter).Size(360f, 40f).At(0f, -24f);
        labels.Child(name).Child(level);
        view.labels = labels.rect;
        view.labelCanvas = canvas.GetComponent<Canvas>();
        view.TextMesh_Name = name.go.GetComponent<Text>();
        view.TextMesh_Level = level.go.GetComponent<Text>();
        return root;
    }

    /// <summary>The selection marker: a gold halo behind the icon.</summary>
    [Template("Prefab/" + MasterSkillButton.SelectedResource)]
    public static GameObject Selected() => Halo(MasterSkillButton.SelectedResource, Palette.Gold, 12f);

    /// <summary>The ready marker shown when a cooldown ends.</summary>
    [Template("Prefab/" + MasterSkillButton.CooledResource)]
    public static GameObject Cooled() => Halo(MasterSkillButton.CooledResource, Palette.TextGood, 10f);

    static GameObject Halo(string name, Color colour, float grow)
    {
        var halo = Ui.Panel(name, new PanelStyle(StyleAtlas.Pill, colour)).Stretch(-grow).Raycast(false);
        return halo.go;
    }

    /// <summary>A round skill button: frame, icon (the pointer target), radial cooldown mask and seconds label.</summary>
    public static MasterSkillButton Button()
    {
        var node = Ui.Panel("MasterSkillButton", Styles.Frame).Size(ButtonSize, ButtonSize).Raycast(false);
        var icon = Ui.Node("Icon").Stretch(10f).Add<Image>();
        var mask = Ui.Node("CdMask").Stretch(10f).Add<Image>(i =>
        {
            i.color = MaskColour;
            i.type = Image.Type.Filled;
            i.fillMethod = Image.FillMethod.Radial360;
            i.raycastTarget = false;
        });
        var label = Ui.Label("Txt", Styles.ButtonText, "", TextAnchor.MiddleCenter).Stretch();
        node.Child(icon).Child(mask).Child(label);
        var button = node.go.AddComponent<MasterSkillButton>();
        button.mainButton = node.go.GetComponent<Image>();
        button.imgIcon = icon.go.GetComponent<Image>();
        button.cdMask = mask.go.GetComponent<Image>();
        button.buttonContent = label.go.GetComponent<Text>();
        return button;
    }
}
