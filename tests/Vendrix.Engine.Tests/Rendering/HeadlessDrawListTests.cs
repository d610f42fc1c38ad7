using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using static Vendrix.Engine.Tests.Rendering.RenderFixtures;

namespace Vendrix.Engine.Tests.Rendering;

/// <summary>A headless engine builds the world list only when it is read; what it shows must not depend on that.</summary>
public class HeadlessDrawListTests
{
    /// <summary>A trail dragged along x for a second; its strip read only at the end, or recorded every frame.</summary>
    static Vector3[] TrailAfterAMove(bool recordEveryFrame, float life)
    {
        using var engine = TestEngine.Start();
        RenderWorld.Current.RecordHeadless = recordEveryFrame;
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.time = life;
        trail.minVertexDistance = 0.01f;
        for (var i = 0; i < 60; i++)
        {
            trail.transform.position = new Vector3(i * 0.02f, 0, 0);
            engine.Step();
        }
        return CommandOf(camera, trail).Strip!;
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(5f)]
    public void A_trail_keeps_sampling_its_path_while_nobody_reads_the_list(float life)
    {
        var recorded = TrailAfterAMove(recordEveryFrame: true, life);
        var readOnce = TrailAfterAMove(recordEveryFrame: false, life);
        Assert.Equal(recorded, readOnce);
        // The long life keeps one point per frame; the short one has dropped most of them.
        if (life > 1f) Assert.Equal(2 * 60, readOnce.Length);
        else Assert.InRange(readOnce.Length, 2 * 14, 2 * 17);
    }

    [Fact]
    public void Trails_sample_every_frame_they_are_on_while_other_renderers_come_and_go()
    {
        using var engine = TestEngine.Start();
        TrailRenderer Trail(string name)
        {
            var t = new GameObject(name).AddComponent<TrailRenderer>();
            t.time = 5f;
            t.minVertexDistance = 0.01f;
            return t;
        }
        var paused = Trail("paused");
        var steady = Trail("steady");
        var dropped = Trail("dropped");
        var box = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        for (var i = 0; i < 30; i++)
        {
            if (i == 10) paused.enabled = false;
            if (i == 15) box.enabled = false;
            if (i == 20) paused.enabled = true;
            if (i == 25) EngineObject.Destroy(dropped.gameObject);
            foreach (var t in new[] { paused, steady }) t.transform.position = new Vector3(i * 0.02f, 0, 0);
            engine.Step();
        }
        // One point for every frame each was on; the one switched off missed ten.
        Assert.Equal((20, 30), (paused.positionCount, steady.positionCount));
    }

    [Fact]
    public void A_list_read_late_is_the_last_frame_only()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(new Vector3(0, 0, -10), Quaternion.identity);
        var off = MakeCamera(Vector3.zero, Quaternion.identity);
        off.enabled = false;
        var shape = MakeShape(PrimitiveKind.Cube, Vector3.zero);
        // A one-off draw asked two frames ago, never read: gone from the list of the frame after.
        off.Render();
        engine.Step(2);
        var list = RenderWorld.Current.DrawList;
        Assert.Equal(new[] { camera }, list.Passes.Select(p => p.Camera));
        Assert.Equal(Vendrix.Engine.Time.Time.frameCount, list.Frame);
        Assert.Equal(new Renderer[] { shape }, CommandsOf(camera).Select(c => c.Source!));

        // A list object kept from an earlier frame shows the frame it is read in.
        off.Render();
        shape.enabled = false;
        engine.Step();
        Assert.NotNull(list.PassOf(off));
        Assert.Empty(CommandsOf(camera));
    }
}
