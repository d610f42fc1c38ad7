using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Panels;

/// <summary>
/// The fight scene's OK/Cancel confirmation. The game stands still while it is open: the time scale is saved when
/// it opens and put back when it closes, and the callbacks run while it is still 0.
/// </summary>
public class ConfirmPanel : Behaviour
{
    public const int OkText = 1201;
    public const int CancelText = 1202;

    public GameObject? BtnCancel;
    public Text? txtCancel;
    public GameObject? BtnOk;
    public Text? txtOk;
    public Text? TipsText;
    public Action? callback;
    public Action? cancleCallback;
    public float timescale = 1f;

    bool open;

    public bool IsOpen => open;

    public override void Awake()
    {
        Bind(BtnOk, () => ClickOK(BtnOk));
        Bind(BtnCancel, () => ClickCancel(BtnCancel));
    }

    static void Bind(GameObject? go, Action click)
    {
        if (!go) return;
        var button = go!.GetComponent<Button>();
        if (button) button!.onClick.AddListener(() => click());
    }

    public void Show(int tip, Action? cb, Action? cancleCallback)
        => Show(RefLanguageList.Instance.Get(tip), cb, cancleCallback);

    public void Show(string tip, Action? cb, Action? cancleCallback)
    {
        if (TipsText) TipsText!.text = tip;
        if (txtOk) txtOk!.text = RefLanguageList.Instance.Get(OkText);
        if (txtCancel) txtCancel!.text = RefLanguageList.Instance.Get(CancelText);
        callback = cb;
        this.cancleCallback = cancleCallback;
        Active(true);
    }

    /// <summary>Opens (pausing) or closes (resuming); a second open keeps the scale the first one saved.</summary>
    public void Active(bool active)
    {
        if (active)
        {
            if (!open) timescale = EngineTime.timeScale;
            open = true;
            EngineTime.timeScale = 0f;
            gameObject.SetActive(true);
            return;
        }
        open = false;
        EngineTime.timeScale = timescale;
        gameObject.SetActive(false);
    }

    public void ClickOK(GameObject? go) => Answer(ref callback);

    public void ClickCancel(GameObject? go) => Answer(ref cancleCallback);

    void Answer(ref Action? answer)
    {
        var run = answer;
        answer = null;
        if (run != null) run();
        // An answer that set the speed itself (leaving the battle sets the home speed) keeps it: the speed saved at
        // the open must not follow. The leaving flag cannot tell, as it stays set after the first battle left.
        if (EngineTime.timeScale != 0f)
        {
            open = false;
            if (this) gameObject.SetActive(false);
            return;
        }
        Active(false);
    }
}
