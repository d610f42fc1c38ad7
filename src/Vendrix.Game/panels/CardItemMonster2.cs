using System.Globalization;
using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;

namespace Vendrix.Panels;

/// <summary>
/// A run card's widget, least form: the monster's name, its stars and its HP share. The full card look comes
/// with the card widgets.
/// </summary>
public class CardItemMonster2 : Behaviour
{
    public FightUnit? Unit;
    public GameObject? Root;
    public Transform? Offset;
    public Graphic? click;
    public Text? txtName;
    public Text? txtStar;
    public Text? txtHp;

    Action<object?>? clickCallback;
    object? clickParam;

    public override void Awake()
    {
        var button = click ? click!.GetComponent<Button>() : GetComponent<Button>();
        if (button) button!.onClick.AddListener(OnClick);
    }

    public void SetData(FightUnit unit, Action<object?>? callback, object? param, bool unused, float scale)
    {
        Unit = unit;
        clickCallback = callback;
        clickParam = param;
        if (Offset) Offset!.localScale = new Vector3(scale, scale, scale);
        var row = RefMonsterList.Instance.Get(unit.Id);
        if (txtName) txtName!.text = row == null ? unit.Id.ToString(CultureInfo.InvariantCulture) : row.LocalName;
        if (txtStar) txtStar!.text = new string('★', Math.Clamp(unit.Star, 0, 3));
        if (txtHp) txtHp!.text = HpText(unit);
    }

    /// <summary>The card's HP as a share of full, in whole percent; empty for a card without members.</summary>
    public static string HpText(FightUnit unit)
    {
        var row = unit.CardType == CardType.Monster ? RefMonsterList.Instance.Get(unit.Id) : null;
        if (row == null || row.GroupNum <= 0) return "";
        var full = CommonFunction.GetPropertyValue(row.Hp, unit.Level, unit.Star, 0.1f) * row.GroupNum;
        if (full <= 0f) return "";
        var now = 0f;
        foreach (var hp in unit.HPs) now += Math.Max(0f, hp);
        return ((int)Math.Round(now / full * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The drag hooks are the placement panel's; the least widget has none of its own.</summary>
    public void AddItemUIHandler()
    {
    }

    void OnClick()
    {
        if (clickCallback != null) clickCallback(clickParam);
    }
}
