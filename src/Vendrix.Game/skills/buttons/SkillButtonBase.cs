using System.Globalization;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Skills.Buttons;

/// <summary>
/// A skill button of the battle bar: the icon, the cooldown mask with its seconds counter, and the cooldown itself,
/// counted in scaled frame time.
/// </summary>
public abstract class SkillButtonBase : Behaviour
{
    public const string IconAtlas = "Skill_R_Atlas";

    public Text? buttonContent;
    public Image? mainButton;
    public Image? imgIcon;
    public Image? cdMask;
    public float cdCounter;
    public int skillID;
    public int Lv;
    SkillConfigData? data;
    // The whole seconds on the label, so that the text is only rebuilt when they change.
    float shownSeconds = -1f;

    public SkillConfigData? Data => data;

    /// <summary>The skill's sprite on the bar's atlas.</summary>
    public static string IconName(SkillConfigData skill) => skill.Icon + "_R";

    public bool IsCD => cdCounter > 0f;

    public void Init(SkillConfigData _skill, int lv)
    {
        data = _skill;
        skillID = _skill.ID;
        Lv = lv;
        imgIcon.SetSprite(IconAtlas, IconName(_skill));
        if (cdMask) cdMask!.gameObject.SetActive(false);
        if (imgIcon) imgIcon!.raycastTarget = true;
        if (buttonContent) buttonContent!.text = "";
        ButtonInit();
    }

    /// <summary>Starts the cooldown: the mask shows and the icon takes no input.</summary>
    public void UsedButton()
    {
        cdCounter = data == null ? 0f : data.CD;
        shownSeconds = -1f;
        if (cdMask) cdMask!.gameObject.SetActive(true);
        if (imgIcon) imgIcon!.raycastTarget = false;
    }

    public override void Update()
    {
        if (cdCounter > 0f)
        {
            cdCounter -= EngineTime.deltaTime;
            var cd = data == null ? 0f : data.CD;
            if (cdMask) cdMask!.fillAmount = cd > 0f ? cdCounter / cd : 0f;
            var whole = MathF.Round(cdCounter, MidpointRounding.ToEven);
            if (buttonContent && whole != shownSeconds) buttonContent!.text = Seconds(cdCounter);
            shownSeconds = whole;
            if (cdCounter <= 0f)
            {
                cdCounter = 0f;
                if (cdMask) cdMask!.gameObject.SetActive(false);
                if (imgIcon) imgIcon!.raycastTarget = true;
                if (buttonContent) buttonContent!.text = "";
                shownSeconds = -1f;
                CoolingEnd();
            }
        }
        ButtonUpdate();
    }

    /// <summary>Whole seconds, halves to even: 4.6 shows 5, 4.5 shows 4.</summary>
    public static string Seconds(float seconds) => MathF.Round(seconds, MidpointRounding.ToEven).ToString("F0", CultureInfo.InvariantCulture);

    public abstract void ButtonInit();

    public abstract void ButtonUpdate();

    public abstract void ButtonDisable();

    public abstract void CoolingEnd();
}
