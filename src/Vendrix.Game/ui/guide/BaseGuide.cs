using System.Globalization;
using Vendrix.Data.Links;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Framework;

namespace Vendrix.UI.Guide;

/// <summary>
/// One step of a guide, built from its table row. <see cref="End"/> hands over to the manager, which starts the
/// next step at once, so whatever a step cleans up after the base end happens after the next step has begun.
/// </summary>
public abstract class BaseGuide
{
    public const string AnalyticsEvent = "引导";

    protected GuideConfigData configData = null!;
    protected GuideManager manager = null!;
    protected string[] guideParams = Array.Empty<string>();
    protected bool paopaoTalk;
    protected bool addListenered;

    public GuideConfigData ConfigData => configData;

    public virtual void Init(GuideManager manager, GuideConfigData row)
    {
        this.manager = manager;
        configData = row;
        guideParams = (row.GuideParam ?? "").Split('|');
    }

    public virtual void Start()
    {
        DataAnalytics.OnEvent(AnalyticsEvent, new Dictionary<string, string>
        {
            ["引导名称"] = configData.Mark,
            ["GuideId"] = configData.Id.ToString(CultureInfo.InvariantCulture),
        });
        if (!addListenered)
        {
            AddListener();
            addListenered = true;
        }
    }

    public virtual void DelayStart() => PaoPaoTalk();

    public virtual void Update()
    {
    }

    public virtual void End()
    {
        if (paopaoTalk)
        {
            var bubble = manager.PaoPaoTalk;
            if (bubble) bubble!.StateCtrl.ChangeState(StateType.PaoPaoTalkStateDisAppear, false);
            paopaoTalk = false;
        }
        if (addListenered)
        {
            RemoveListener();
            addListenered = false;
        }
        manager.OnEndOneGuide(this);
    }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    /// <summary>The row's own bubble, when it names one.</summary>
    public void PaoPaoTalk()
    {
        if (string.IsNullOrEmpty(configData.PaoPaoTalk)) return;
        var bubble = manager.PaoPaoTalk;
        if (!bubble) return;
        bubble!.Play(new PaoPaoTalkParam(configData.PaoPaoTalk), null, null, null, false, true);
        paopaoTalk = true;
    }

    /// <summary>A step that cannot do its job says why, lifts the mask and ends, so the tutorial goes on.</summary>
    protected void GiveUp(string reason)
    {
        Log.Error(reason + " (guide " + configData.LargeId + ", step " + configData.Id + ")");
        manager.CloseMask();
        End();
    }
}
