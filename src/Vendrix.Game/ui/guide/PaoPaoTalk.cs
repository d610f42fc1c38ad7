using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.UI.Guide;

/// <summary>
/// The speech bubble: a text box that slides in from the left, optionally over a dim background, and slides out
/// when the background is clicked once it has fully appeared. Its four states are <see cref="PaoPaoTalkState"/>s.
/// </summary>
public class PaoPaoTalk : Behaviour, IStateObj
{
    public const float SlideTime = 0.8f;
    public const float MaskAlpha = 165f / 255f;

    public Transform? AnimRoot;
    public RectTransform? Root;
    public Text? TxtContent;
    public Image? ImgRole;
    public readonly List<(int dir, GameObject? go)> DirArrows = new();
    [NotCloned] public Action? closeCallback;
    public Image? Mask;
    public RectTransform? ImgBac;
    public bool closeFade;

    [NotCloned] StateControl? stateCtrl;
    [NotCloned] bool inited;
    public Vector3 disappearPos = new(-1200f, -70f, 0f);

    /// <summary>The state machine; made on first use.</summary>
    public StateControl StateCtrl
    {
        get
        {
            SetUp();
            return stateCtrl!;
        }
    }

    public StateType State => StateCtrl.CurState == null ? StateType.None : StateCtrl.CurState.StateType;

    public void Play(PaoPaoTalkParam paopaoTalkParam, string? roleAtlasName, string? imgRoleName, Action? closeCallback, bool mask, bool closeFade)
    {
        SetUp();
        this.closeFade = closeFade;
        this.closeCallback = closeCallback;
        gameObject.SetActive(true);
        if (TxtContent) TxtContent!.text = paopaoTalkParam.content;
        if (ImgBac) LayoutRebuilder.ForceRebuildLayoutImmediate(ImgBac);
        if (!string.IsNullOrEmpty(roleAtlasName)) ImgRole.SetSprite(roleAtlasName!, imgRoleName);
        // Always centred: the x of the string has no effect, and the parameters say so from now on.
        paopaoTalkParam.pos = new Vector2(0f, paopaoTalkParam.pos.y);
        if (Root) Root!.anchoredPosition = paopaoTalkParam.pos;
        transform.localScale = new Vector3(paopaoTalkParam.scale, paopaoTalkParam.scale, 1f);
        if (Mask)
        {
            Mask!.gameObject.SetActive(mask);
            Mask.color = new Color(0f, 0f, 0f, paopaoTalkParam.MaskTransparent ? 0f : MaskAlpha);
            CommonFunction.SetButtonClick(Mask.gameObject, _ => Invoke_Close());
        }
        Current?.OnPlay();
    }

    /// <summary>The background was clicked.</summary>
    public void Invoke_Close()
    {
        SetUp();
        Current?.Invoke_Close();
    }

    /// <summary>Entered with the disappearing state: the background goes, the box slides out, the closer hears.</summary>
    public void Close()
    {
        SetUp();
        if (Mask) Mask!.gameObject.SetActive(false);
        DisappearAnim();
        closeCallback?.Invoke();
    }

    public void AppearAnim()
    {
        if (!AnimRoot) return;
        var root = AnimRoot!;
        root.KillTweens();
        root.LocalMoveTo(Vector3.zero, SlideTime).SetEase(Ease.InOutBack);
    }

    public void DisappearAnim()
    {
        if (!AnimRoot) return;
        var root = AnimRoot!;
        root.KillTweens();
        if (closeFade) root.LocalMoveTo(disappearPos, SlideTime).SetEase(Ease.InOutBack);
        else root.localPosition = disappearPos;
    }

    public override void Update()
    {
        if (stateCtrl != null) stateCtrl.OnUpdate(EngineTime.deltaTime);
    }

    PaoPaoTalkState? Current => StateCtrl.CurState as PaoPaoTalkState;

    void SetUp()
    {
        if (inited) return;
        inited = true;
        stateCtrl = new StateControl();
        stateCtrl.Init(this);
        stateCtrl.AddState<PaoPaoTalkStateNone>(StateType.PaoPaoTalkStateNone);
        stateCtrl.AddState<PaoPaoTalkStateAppear>(StateType.PaoPaoTalkStateAppear);
        stateCtrl.AddState<PaoPaoTalkStateUsing>(StateType.PaoPaoTalkStateUsing);
        stateCtrl.AddState<PaoPaoTalkStateDisAppear>(StateType.PaoPaoTalkStateDisAppear);
        stateCtrl.ChangeState(StateType.PaoPaoTalkStateNone, false);
        if (AnimRoot) AnimRoot!.localPosition = disappearPos;
    }
}
