/*
 * Gives an element of a map cell its model and turns pointer events on the cell into clicks and a
 * route preview. SetData stores the record and the cell and must come first, since the ground
 * lookup goes through the cell. Show then calls CreateModel, which asks the subclass for a path
 * through GetModelPath and lets ModelOperate adjust the result. A press records its position and
 * may start the preview, a drag out of the tolerance box stops it, and the release decides whether
 * OnClick runs.
 */
using Vendrix.Battle;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.Input;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Map;

/// <summary>
/// The view of one element of a cell: picks the model for the record and the cell's revealed state, re-makes it
/// only when that path changes, and relays press, drag and release on the cell (only the ground is bound).
/// </summary>
public class MapElemMono : Behaviour
{
    protected MapElemData? data;
    protected MapItem? manager;
    public Vector3 TempCenterPos;
    public bool UseTempCenterPos;
    protected bool mouseDown;
    protected Vector2 mouseDownPos;
    /// <summary>
    /// The latest drag position. A press sets it to the press point, so a release without any drag
    /// passes both box tests.
    /// </summary>
    protected Vector2 mouseDownPosDrag;

    /// <summary>The press-to-release tolerance box in pixels, lower and upper offset on each axis (bounds inside).</summary>
    protected Vector2 mouseOffset = new(-10f, 10f);

    /// <summary>
    /// True from the press squash until the bounce back starts, so leaving the cell and then
    /// releasing bounces it once, not twice.
    /// </summary>
    protected bool playingAnim;
    protected GameObject? model;
    protected string modelPath = "";
    /// <summary>
    /// While true, CreateModel rebuilds even if the path is unchanged. CreateModel does not reset
    /// it.
    /// </summary>
    protected bool forceCreateModel;
    protected Color grayColor = new(0.3333f, 0.3333f, 0.3333f, 1f);

    public MapElemData? Data => data;
    public MapItem? Manager => manager;
    public GameObject? Model => model;
    public string ModelPath => modelPath;

    /// <summary>The cell's ground record, or none.</summary>
    protected MapElemBaseData? Ground => manager ? manager!.MapGridData?.Base : null;

    public virtual void SetData(MapElemData record, MapItem? cell)
    {
        data = record;
        // A null cell keeps the one already stored, so a record can be replaced without passing
        // the cell again.
        if (cell) manager = cell;
    }

    public virtual void Show()
    {
        CreateModel();
        ModelOperate();
    }

    public virtual void OnClick()
    {
    }

    public virtual void ExcuteByMouseDown()
    {
    }

    public virtual void HandleFogDisplay()
    {
    }

    public virtual bool CheckFogDisplay() => true;

    public virtual bool CanHandleFog() => false;

    public virtual void CreateModel()
    {
        var path = GetModelPath();
        // A live model is required as well as an equal path, so after Hide or a failed load the
        // same path is tried again.
        if (model && modelPath == path && !forceCreateModel)
        {
            // A kept model is still adjusted, because the cell's state can change while its path
            // does not. Show calls ModelOperate once more afterwards, so overrides must tolerate
            // repeated calls.
            ModelOperate();
            return;
        }
        // Removal is immediate because the ground view searches its children for a pointer relay
        // right after this. With a deferred removal it could still find the old model's relay and
        // leave the new one unbound.
        if (model) DestroyImmediate(model);
        model = createModel(path);
        modelPath = path;
        ModelOperate();
    }

    /// <summary>
    /// Null means no model, either because the path is empty or because nothing loads from it.
    /// </summary>
    protected virtual GameObject? createModel(string path)
    {
        if (path.Length == 0) return null;
        // Paths come from tables and saves: only the resource registry resolves them.
        var template = Resources.Load<GameObject>(path);
        if (template == null) return null;
        var go = Instantiate(template, transform);
        go.transform.localPosition = Vector3.zero;
        return go;
    }

    public virtual string GetModelPath() => "";

    public virtual void ModelOperate()
    {
    }

    public virtual void RemoveSelf()
    {
        if (manager && data != null) manager!.RemoveData(data.Type);
    }

    public virtual void Hide()
    {
        if (model) Destroy(model);
        // Destroy takes effect later in the frame, so the reference is dropped now and the next
        // CreateModel builds afresh.
        model = null;
    }

    public void SetColor(bool gray)
    {
    }

    public void PoolLogic()
    {
    }

    static Vector2 Pointer
    {
        get
        {
            var p = Input.mousePosition;
            return new Vector2(p.x, p.y);
        }
    }

    static bool Banned => GameControl.Instance.BanMapOperating;

    static bool HeroWalking
    {
        get
        {
            var map = MapManager.Instance;
            return map && map!.MapRoleCtrl.Role && map.MapRoleCtrl.Role!.IsRunning();
        }
    }

    static void StopPreview()
    {
        var map = MapManager.Instance;
        if (map && map!.RoleWalkLineMono) map.RoleWalkLineMono!.Stop(false);
    }

    public void OnMouseDown()
    {
        // A press that began on a control is the control's, whatever lies under it.
        if (CommonFunction.IsPressOnUIObject())
        {
            // Clearing the press here keeps its later release from counting as a click on the
            // cell.
            mouseDown = false;
            return;
        }
        mouseDown = true;
        mouseDownPos = Pointer;
        mouseDownPosDrag = Pointer;
        PlayMouseDownAnim();
        var guide = GameControl.Instance.GuideMapGrid;
        var ground = Ground;
        if (Banned || HeroWalking || ground == null || !ground.Active) return;
        // A guide cell of (-1, -1) sets no limit; with any other value only that cell shows a
        // preview. The manager is present here because Ground was not null.
        if (guide != new Vector2Int(-1, -1) && guide != manager!.GetIndex()) return;
        var map = MapManager.Instance;
        if (!map || !map!.RoleWalkLineMono || this is not MapElemBaseMono self) return;
        map.RoleWalkLineMono!.Play(GameControl.Instance.GetPossList(self, true), Vendrix.Data.Profile.PlayerData.Instance.Energy, 0.1f);
    }

    void PlayMouseDownAnim()
    {
        if (Banned || !manager) return;
        manager!.transform.ScaleYTo(0.6f, 0.1f);
        playingAnim = true;
    }

    public void OnMouseDrag()
    {
        mouseDownPosDrag = Pointer;
        // Only the preview ends here. The press stays valid, so a pointer that drags back into the
        // box before release still clicks.
        if (mouseDown && !InBox(Pointer, mouseDownPos) && !HeroWalking) StopPreview();
    }

    public void OnMouseUp()
    {
        // While operating is banned a release never clicks. The route line is left alone if the
        // hero is walking.
        if (Banned)
        {
            if (!HeroWalking) StopPreview();
            return;
        }
        PlayMouseUpAnim();
        var p = Pointer;
        // The box reaches 10 pixels each way. After a press at (200, 300), a release at (208, 291)
        // is inside and one at (211, 300) is not.
        if (mouseDown && InBox(p, mouseDownPos) && InBox(p, mouseDownPosDrag))
        {
            // Checked again at release, since the pointer may now be over a control even though
            // the press was not.
            if (!CommonFunction.IsPressOnUIObject()) OnClick();
            mouseDown = false;
            return;
        }
        if (!HeroWalking) StopPreview();
        mouseDown = false;
    }

    void PlayMouseUpAnim()
    {
        if (!playingAnim || !manager) return;
        var t = manager!.transform;
        var seq = new Sequence();
        // The cell overshoots to 1.3 and settles at 1, one step after the other, in 0.2 seconds
        // altogether.
        seq.Append(t.ScaleYTo(1.3f, 0.1f));
        seq.Append(t.ScaleYTo(1f, 0.1f));
        playingAnim = false;
    }

    public void OnMouseExit()
    {
        PlayMouseUpAnim();
        // The press is not cancelled on exit, so a release that still arrives is judged by its
        // position.
        if (mouseDown && !HeroWalking) StopPreview();
    }

    /// <summary>Inside the tolerance box around <paramref name="centre"/>, bounds included.</summary>
    bool InBox(Vector2 p, Vector2 centre) =>
        p.x >= centre.x + mouseOffset.x && p.x <= centre.x + mouseOffset.y
        && p.y >= centre.y + mouseOffset.x && p.y <= centre.y + mouseOffset.y;
}
