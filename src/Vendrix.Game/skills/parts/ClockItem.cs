using Vendrix.Battle;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Tweening;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using EngineTime = Vendrix.Engine.Time.Time;
using Vendrix.Skills.Model;
using Vendrix.Skills.Colliders;
using Vendrix.Skills.Runtime;

namespace Vendrix.Skills.Parts;

/// <summary>
/// A small radial countdown in the fight UI: the dial fills and the hand turns once over the time, in the side's
/// colour; at zero it punches and goes back to the pool by itself.
/// </summary>
public class ClockItem : Behaviour
{
    public const float PunchTime = 0.5f;

    public Image? bg360img;
    public Transform? pointer360;
    public Color playerColor = new(0.3f, 0.8f, 1f, 1f);
    public Color enemyColor = new(1f, 0.35f, 0.3f, 1f);
    public float counterMax;
    public float counter;
    public Tween? tweener;

    public void ClockStart(float time, UnitType side)
    {
        counterMax = time;
        counter = time;
        if (pointer360 != null) pointer360.localRotation = Quaternion.identity;
        if (bg360img != null)
        {
            bg360img.fillAmount = 0f;
            bg360img.color = side == UnitType.Player ? playerColor : enemyColor;
        }
        if (tweener != null && tweener.IsActive() && tweener.IsPlaying()) tweener.Kill();
        tweener = null;
    }

    public override void Update()
    {
        if (counter <= 0f) return;
        counter -= EngineTime.deltaTime;
        if (counter <= 0f)
        {
            counter = 0f;
            tweener = transform.PunchScale(new Vector3(0.5f, 0.5f, 0.5f), PunchTime, 10, 1f).OnComplete(Recycle);
        }
        var fill = counterMax <= 0f ? 1f : (counterMax - counter) / counterMax;
        if (bg360img != null) bg360img.fillAmount = fill;
        if (pointer360 != null) pointer360.localRotation = Quaternion.Euler(0f, 180f, fill * 360f);
    }

    void Recycle()
    {
        var pool = GamePool.Ins;
        if (pool != null) pool.RecycleGO(gameObject.name, transform, false);
    }
}
