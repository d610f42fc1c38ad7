using Vendrix.Battle;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Panels;

/// <summary>One of the run-event window's three choices: icon, title, description and the enter button.</summary>
public class EventItem : Behaviour
{
    public const string Atlas = "Event_Atlas";
    public const string UnitBackground = "Event_Panel1";
    public const string PlainBackground = "Event_Panel2";
    public const string UnitBadge = "Evnet_Type1";
    public const string PlainBadge = "Evnet_Type2";
    public const int UnitEnterText = 2038;
    public const int PlainEnterText = 2033;
    /// <summary>The last event id a unit panel takes; from the next id on a choice is a plain event.</summary>
    public const int LastUnitEvent = 8;
    public const float ExpandTime = 0.3f;
    public const float DescDelay = 0.1f;
    public const float IconUpY = 100f;
    public const float IconDownY = 25f;

    public Image? imgBackgroud;
    public GameObject? goRoot;
    public Image? imgEvent;
    public Image? imgLite;
    public Text? txtTitle;
    public Text? txtDesc;
    public GameObject? btnEnter;
    public Text? txtEnter;

    public FightData.GameEvent? Event { get; private set; }

    public bool IsExpand { get; private set; }

    /// <summary>Shows a choice: texts in the game's language, the unit or plain look, then it unfolds.</summary>
    public void SetData(FightData.GameEvent data)
    {
        if (imgBackgroud)
        {
            imgBackgroud!.raycastTarget = true;
            Tween.Kill(imgBackgroud);
            var c = imgBackgroud.color;
            imgBackgroud.color = new Color(c.r, c.g, c.b, 1f);
        }
        if (goRoot) goRoot!.SetActive(true);
        Expand(false, ExpandTime);
        Event = data;
        var row = RefLevelEventList.Instance.Get(data.Id);
        if (txtTitle) txtTitle!.text = row == null ? "" : row.LocalTitle;
        if (txtDesc) txtDesc!.text = row == null ? "" : row.LocalDesc;
        imgBackgroud.SetSprite(Atlas, PlainBackground);
        imgEvent.SetSprite(Atlas, row == null ? "" : row.Icon);
        var unitEvent = data.Id <= LastUnitEvent;
        imgLite.SetSprite(Atlas, unitEvent ? UnitBadge : PlainBadge);
        imgBackgroud.SetSprite(Atlas, unitEvent ? UnitBackground : PlainBackground);
        if (txtEnter) txtEnter!.text = RefLanguageList.Instance.Get(unitEvent ? UnitEnterText : PlainEnterText);
        Expand(true, ExpandTime);
    }

    public void Expand(bool expand, float duration)
    {
        IsExpand = expand;
        if (txtDesc) Tween.Kill(txtDesc!);
        if (imgEvent) Tween.Kill(imgEvent!.transform);
        if (btnEnter) Tween.Kill(btnEnter!.transform);
        if (expand)
        {
            if (txtDesc) txtDesc!.FadeTo(1f, duration).SetDelay(DescDelay);
            if (imgEvent) imgEvent!.transform.LocalMoveYTo(IconUpY, duration);
            if (btnEnter) btnEnter!.transform.ScaleTo(1f, duration).SetEase(Ease.OutBack);
            return;
        }
        if (txtDesc)
        {
            var c = txtDesc!.color;
            txtDesc.color = new Color(c.r, c.g, c.b, 0f);
        }
        if (imgEvent) imgEvent!.transform.localPosition = new Vector3(0f, IconDownY, 0f);
        if (btnEnter) btnEnter!.transform.localScale = Vector3.zero;
    }

    /// <summary>
    /// The picked choice dissolving away. The screen cannot be read back into a sprite here, so the item's
    /// content fades out over the transition instead.
    /// </summary>
    public void PlayDissolve(float duration)
    {
        if (imgBackgroud) imgBackgroud!.raycastTarget = false;
        if (goRoot) goRoot!.SetActive(false);
        if (imgBackgroud) imgBackgroud!.FadeTo(0f, duration);
    }
}
