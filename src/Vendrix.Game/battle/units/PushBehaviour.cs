using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Battle;

/// <summary>
/// A knock-back: the unit stands a moment, slides backwards with its AI off, and gets its AI back half a second
/// after the slide. The owning skill calls <see cref="PushLogic"/> every frame.
/// </summary>
public class PushBehaviour
{
    public const float AiBackAfter = 0.5f;

    public bool pushing;
    public float pushTime = 0.25f;
    public float pushTimeDelay = 0.1f;
    public float pushTiming;
    public float aiTiming;
    public bool enablingAI;
    public Unit? unit;
    public float speed;

    public void Init(Unit unit, float speed)
    {
        this.unit = unit;
        this.speed = speed;
    }

    public void StartPush(float pushTime, float pushTimeDelay)
    {
        this.pushTime = pushTime;
        this.pushTimeDelay = pushTimeDelay;
        pushing = true;
        pushTiming = 0f;
        enablingAI = false;
        var ai = Ai();
        if (ai != null) ai.DisableAI();
    }

    public void PushLogic() => PushLogic(EngineTime.deltaTime);

    public void PushLogic(float dt)
    {
        if (enablingAI)
        {
            aiTiming += dt;
            if (aiTiming >= AiBackAfter)
            {
                var ai = Ai();
                if (ai != null) ai.EnableAI();
                enablingAI = false;
            }
        }
        if (!pushing) return;
        pushTiming += dt;
        if (pushTimeDelay <= pushTiming && pushTiming <= pushTime)
        {
            if (unit) unit!.transform.position -= unit.transform.forward * (speed * dt);
        }
        else if (pushTiming >= pushTime)
        {
            pushing = false;
            enablingAI = true;
            aiTiming = 0f;
        }
    }

    AISystem? Ai() => unit ? unit!.AISystem : null;
}
