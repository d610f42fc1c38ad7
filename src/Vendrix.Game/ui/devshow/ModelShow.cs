using Vendrix.Assets.Art;
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.UI.Effects;

namespace Vendrix.UI.DevShow;

/// <summary>
/// Develop mode's model in the interface: a 600 x 400 panel showing the first monster's model (its battle unit off,
/// as on the map) playing "idle" through a rig far above the scene; without a model, the same rig's empty picture.
/// </summary>
public static class ModelShow
{
    public const int Width = 600;
    public const int Height = 400;

    public static UIModelRenderer Build(RectTransform canvas, bool withModel)
    {
        var frame = Ui.Panel("ModelShow", Styles.Dialog).Size(Width + 40f, Height + 140f);
        frame.go.transform.SetParent(canvas, false);
        frame.Child(Ui.Label("Title", Styles.TitleText, withModel ? "Model" : "No model").Anchor(0.5f, 1f).At(0f, -50f).Size(560f, 80f));
        var picture = Ui.Node("Picture").At(0f, -30f);
        frame.Child(picture);
        var rig = UIModelRenderer.Create(picture.go, Width, Height, 1f, false);
        // The showcase's canvas is an overlay with no camera to cull against: the rig's camera stays on.
        rig.EnableCulling = false;
        if (!withModel) return rig;
        var row = RefMonsterList.Instance.refList.FirstOrDefault(m => m.ID <= 10000 && !string.IsNullOrEmpty(m.ResName));
        var template = row == null ? null : Resources.Load<GameObject>("Model_L/" + row.ResName);
        if (template == null)
        {
            Log.Warning("develop model show: no monster model to show");
            return rig;
        }
        var model = EngineObject.Instantiate(template);
        var unit = model.GetComponent<Unit>();
        if (unit)
        {
            CommonFunction.DisableUnit(unit!);
            unit!.enabled = false;
        }
        var height = row!.Height > 0f ? row.Height : 1f;
        rig.SetModel(model, height * 1.2f, 1f, 0f, 10f);
        rig.Play("idle");
        return rig;
    }
}
