using Vendrix.Battle;
using Vendrix.Engine.Core;

namespace Vendrix.Panels;

/// <summary>
/// The run's army overview, least form: it opens and closes and remembers the last merge result it was asked to
/// show. The card list and its animations come with the army overview.
/// </summary>
public class AllAliveCardPanel : Behaviour
{
    public float cardScale = 1f;
    public float cardSpacing;
    public int lastResult = -1;
    public FightUnit? lastUnit;

    public void Init(float scale, float spacing)
    {
        cardScale = scale;
        cardSpacing = spacing;
    }

    public void Refresh()
    {
    }

    public void OnOpen(Action? openCallback, string operationText, Action<FightUnit>? clickCallback, bool showClose, bool shake)
    {
        gameObject.SetActive(true);
        if (openCallback != null) openCallback();
    }

    public void OnClose(float fade, Action? callback)
    {
        gameObject.SetActive(false);
        if (callback != null) callback();
    }

    public void RefreshByResult(int result, FightUnit unit)
    {
        lastResult = result;
        lastUnit = unit;
    }
}
