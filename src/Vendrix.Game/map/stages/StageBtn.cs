using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Olvek.Timer;
using Vendrix.UI.Common;

namespace Vendrix.Map;

/// <summary>
/// One node of the stage map: its type's icon and label, greyed by state, the pick effect while it can be chosen,
/// the curved links into it from the day before, and the node's action once the flag has walked to it.
/// </summary>
public partial class StageBtn : Behaviour
{
    public const string IconFolder = "Prefab/UI/StageIcon/";
    public const string LinkTemplate = "line";
    public const string ClickTarget = "image";
    public const int BossDay = 20;
    public const float BossScale = 1f;
    public const float IconScale = 0.62f;
    public const float LinksAfter = 0.01f;
    public const int LabelSize = 46;
    public const string NotPickable = "不是pick状态不能操作";

    public StageConfigData? stageConfigData;
    public StageStateType stateType;
    public Text? Text_StageId;
    public StageFloor? manager;
    public GameObject? ImgIcon;
    public GameObject? imgIconObj;
    public GameObject? pickFx;
    public Transform? LineRoot;
    public Dictionary<int, LineMono> lines = new();
    public bool _createLine;

    bool targetWarned;

    public StageConfigData? StageConfigData => stageConfigData;

    WndStage? Window => manager == null ? null : manager.Manager;

    public void SetData(StageConfigData node, StageFloor floor)
    {
        stageConfigData = node;
        manager = floor;
        UpdateUI();
        TimerManager.Instance.Excute(LinksAfter, () =>
        {
            if (this) CreateLines();
        });
    }

    /// <summary>The node's state, icon, click hook, greying, pick effect and label, from the run as it stands.</summary>
    public void UpdateUI()
    {
        var node = stageConfigData;
        if (node == null) return;
        stateType = StateOf(node, FightData.Instance, Window);
        if (pickFx)
        {
            pickFx!.SetActive(false);
            pickFx = null;
        }
        ShowIcon(node);
        var target = GetBtnObj();
        if (target) CommonFunction.SetButtonClick(target!, Invoke_Click);
        else if (!targetWarned)
        {
            targetWarned = true;
            Log.Error("stage button: the template has no \"" + ClickTarget + "\" to click");
        }
        CommonFunction.SetGray(gameObject, stateType == StageStateType.Lock, true, false, true);
        if (stateType == StageStateType.CanPick && Window != null)
        {
            pickFx = Window.GetPickFx(transform);
            if (pickFx)
            {
                pickFx!.transform.localPosition = Vector3.zero;
                pickFx.transform.localScale = Vector3.one;
            }
        }
        ShowLabel(node);
    }

    /// <summary>
    /// A later day is locked, an earlier one finished; today's node can be picked unless the node last taken exists
    /// on the map and does not lead here.
    /// </summary>
    public static StageStateType StateOf(StageConfigData node, FightData run, WndStage? window)
    {
        if (node.Day > run.Day) return StageStateType.Lock;
        if (node.Day < run.Day) return StageStateType.Finished;
        if (run.FinishedStageIds.Count == 0 || window == null) return StageStateType.CanPick;
        var last = window.FindStageBtn(run.FinishedStageIds[^1]);
        if (last == null || last.stageConfigData == null) return StageStateType.CanPick;
        return last.stageConfigData.NextIdList.Contains(node.Id) ? StageStateType.CanPick : StageStateType.Lock;
    }

    /// <summary>The icon's name: the stage type's, but "Fighted" for a fight of an earlier day.</summary>
    public static string IconName(StageConfigData node, int runDay)
    {
        var type = (StageType)node.StageType;
        if (type == StageType.Fight && node.Day < runDay) return "Fighted";
        return Enum.IsDefined(type) ? type.ToString() : StageType.None.ToString();
    }

    void ShowIcon(StageConfigData node)
    {
        if (!ImgIcon) return;
        var boss = node.Day == BossDay;
        var scale = boss ? BossScale : IconScale;
        ImgIcon!.transform.localScale = new Vector3(scale, scale, scale);
        if (imgIconObj) Destroy(imgIconObj!);
        imgIconObj = null;
        var path = IconFolder + (boss ? "Boss" : IconName(node, FightData.Instance.Day));
        var template = Loader.Get<GameObject>(path);
        if (!template)
        {
            Log.Error("stage button: no icon " + path);
            return;
        }
        imgIconObj = EngineObject.Instantiate(template!, ImgIcon.transform);
        var t = imgIconObj.transform;
        t.localPosition = Vector3.zero;
        t.localScale = Vector3.one;
        t.SetAsFirstSibling();
    }

    void ShowLabel(StageConfigData node)
    {
        if (!Text_StageId) return;
        var (text, position) = Label(node, stateType);
        Text_StageId!.gameObject.SetActive(text != null);
        if (text == null) return;
        Text_StageId.transform.localPosition = position;
        Text_StageId.fontSize = LabelSize;
        Text_StageId.text = text;
    }

    /// <summary>The label under the icon and where it stands; null hides it (a node of no type).</summary>
    public static (string? Text, Vector3 Position) Label(StageConfigData node, StageStateType state)
    {
        var texts = RefLanguageList.Instance;
        var below = new Vector3(0f, -62f, 0f);
        switch ((StageType)node.StageType)
        {
            case StageType.Fight when node.Day == BossDay:
                return (texts.Get(300112), new Vector3(0f, -63f, 0f));
            case StageType.Fight when state == StageStateType.Finished:
                return (texts.Get(300110), below);
            case StageType.Fight:
                return (node.Day.ToString(System.Globalization.CultureInfo.InvariantCulture), below);
            case StageType.Fire:
                return (texts.Get(300111), below);
            case StageType.Cemetery:
                return (texts.Get(300108), below);
            case StageType.Chest:
                return (texts.Get(300113), below);
            case StageType.Business:
                return (texts.Get(300114), below);
            default:
                return (null, below);
        }
    }

    /// <summary>The click target: the first rect named "image" under the icon holder, inactive ones included.</summary>
    public GameObject? GetBtnObj()
    {
        if (!ImgIcon) return null;
        foreach (var rect in ImgIcon!.GetComponentsInChildren<RectTransform>(true))
            if (rect.gameObject.name == ClickTarget) return rect.gameObject;
        return null;
    }
}
