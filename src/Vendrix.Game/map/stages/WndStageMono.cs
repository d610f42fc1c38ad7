using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>The stage map window's view: the scroll of floors, the link root and the position flag.</summary>
public class WndStageMono : BaseMono
{
    public GameObject? CurPosFlag;
    public RectTransform? ViewPort;
    public ScrollRect? ScrollView;
    public RectTransform? Content;
    public Transform? ContentRoot;
    public Transform? LineRoot;
    public List<StageFloor> items = new();
    public List<Image> Bgs = new();
    public bool initedStageFloor;

    public override void Update()
    {
        if (baseWnd is WndStage stage) stage.Update();
    }
}
