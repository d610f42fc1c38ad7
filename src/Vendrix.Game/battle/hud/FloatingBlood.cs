/*
 * Shows one HP change as a number that drifts up while it fades. SetData stores the signed amount,
 * the side flag and the end callback, and Trigger then starts the show from those fields, so an
 * instance can be used again for a later hit. The fade and the move both last showTime, but only
 * the end of the move reports back through overCallback.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;

namespace Vendrix.Battle;

/// <summary>One floating HP number: green for a heal, white for damage to the player, red to others; it rises and fades.</summary>
public class FloatingBlood : Behaviour
{
    public static readonly Color HealColour = new(0.3f, 0.9f, 0.35f, 1f);
    public static readonly Color PlayerHurtColour = Color.white;
    public static readonly Color EnemyHurtColour = new(1f, 0.25f, 0.2f, 1f);

    public Text? Txt;
    public CanvasGroup? canvasGroup;
    public float showTime = 1.2f;
    public int value;
    public bool role;
    public Vector3 randomStartPos;
    public Vector3 randomEndPos;
    public float timing;
    public Action<FloatingBlood>? overCallback;

    public void SetData(int value, bool role, Action<FloatingBlood>? callback)
    {
        overCallback = callback;
        this.role = role;
        this.value = value;
        Trigger();
    }

    /// <summary>
    /// The sign picks the colour before the side does, and zero counts as a heal: 0 is green for
    /// either side, while -5 is white with role true and red otherwise.
    /// </summary>
    public static Color ColourOf(int value, bool role) => value >= 0 ? HealColour : role ? PlayerHurtColour : EnemyHurtColour;

    public void Trigger()
    {
        if (Txt)
        {
            Txt!.text = Math.Abs(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Txt.color = ColourOf(value, role);
        }
        var x = EngineRandom.Range(-20f, 20f);
        var y = EngineRandom.Range(-20f, 20f);
        randomStartPos = new Vector3(x, y, 0f);
        // The end lies 70 to 130 units above the start: y = -20 ends between 50 and 70, y = 20
        // between 130 and 150. Doubling x spreads the numbers sideways.
        randomEndPos = new Vector3(2f * x + EngineRandom.Range(-10f, 10f), 2f * y + 100f + EngineRandom.Range(-10f, 10f), 0f);
        if (canvasGroup)
        {
            canvasGroup!.alpha = 1f;
            canvasGroup.FadeTo(0f, showTime);
        }
        // Stops a move left from an earlier show, which would otherwise pull against the new one.
        Tween.Kill(transform);
        transform.localPosition = randomStartPos;
        transform.LocalMoveTo(randomEndPos, showTime).OnComplete(() =>
        {
            var callback = overCallback;
            if (callback != null) callback(this);
        });
    }
}
