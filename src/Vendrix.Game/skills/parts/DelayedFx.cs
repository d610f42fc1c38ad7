namespace Vendrix.Skills;

/// <summary>The frame step the effect parts share: a delay in frame time, then a life in frame time that ends the part.</summary>
internal static class DelayedFx
{
    public static void Step(SkillPartBase part, ref float delayTime, ref float liveTime, ref bool created, Action create)
    {
        var dt = Vendrix.Engine.Time.Time.deltaTime;
        if (!created)
        {
            if (delayTime <= 0f) return;
            delayTime -= dt;
            if (delayTime > 0f) return;
            delayTime = 0f;
            create();
            return;
        }
        if (liveTime <= 0f) return;
        liveTime -= dt;
        if (liveTime > 0f) return;
        liveTime = 0f;
        part.End();
    }
}
