/*
 * Checks which camera Camera.main gives back as cameras are enabled, deactivated, retagged or
 * destroyed. Each test starts its own engine, builds cameras with MakeCamera, makes its change and
 * reads Camera.main again. The theory also reads it once before the change, so an answer
 * remembered from that first lookup would show up afterwards as a wrong name.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using static Vendrix.Engine.Tests.Rendering.RenderFixtures;

namespace Vendrix.Engine.Tests.Rendering;

public class MainCameraTests
{
    [Fact]
    public void Main_is_the_first_enabled_tagged_camera_on_an_active_object()
    {
        using var engine = TestEngine.Start();
        var untagged = MakeCamera(Vector3.zero, Quaternion.identity);
        var disabled = MakeCamera(Vector3.zero, Quaternion.identity, tag: Camera.MainCameraTag);
        disabled.enabled = false;
        var second = MakeCamera(Vector3.zero, Quaternion.identity, tag: Camera.MainCameraTag);
        // The camera in disabled was made first and carries the tag, so its enabled flag is what
        // keeps it from winning here.
        Assert.True(Camera.main == second);

        // Swapping the two flags leaves disabled as the sole tagged and enabled camera, so main
        // must move to it.
        disabled.enabled = true;
        second.enabled = false;
        Assert.True(Camera.main == disabled);

        // The component stays enabled while its object goes inactive, and that alone must rule it
        // out. With second still disabled no tagged camera qualifies; untagged is not used as a
        // fallback, yet it stays listed in allCameras.
        disabled.gameObject.SetActive(false);
        Assert.True(Camera.main == null);
        Assert.True(untagged);
        Assert.Equal(new[] { untagged }, Camera.allCameras);
    }

    [Fact]
    public void A_destroyed_main_camera_is_gone_after_the_destroy_phase()
    {
        using var engine = TestEngine.Start();
        var camera = MakeCamera(Vector3.zero, Quaternion.identity, tag: Camera.MainCameraTag);
        EngineObject.Destroy(camera.gameObject);
        // Destroy takes effect during a step, so the checks wait for one. With the lone camera
        // gone the draw list has no pass either.
        engine.Step();
        Assert.True(Camera.main == null);
        Assert.Empty(RenderWorld.Current.DrawList.Passes);
    }

    /// <summary>Changes after the main camera was looked up, and which camera must be main next (null: none).</summary>
    public static TheoryData<string, string?> MainCameraChanges => new()
    {
        { "main disabled", "later" },
        { "main switched off", "later" },
        { "its parent switched off", "later" },
        { "tag taken off", "later" },
        { "an earlier camera tagged", "earlier" },
        { "main destroyed", "later" },
        { "every tagged one disabled", null },
        { "a tagged camera added to an empty list", "added" },
    };

    [Theory]
    [MemberData(nameof(MainCameraChanges))]
    public void The_main_camera_is_found_again_after_what_decides_it_changes(string how, string? expected)
    {
        using var engine = TestEngine.Start();
        Camera Named(string name, string tag)
        {
            // MakeCamera names its object "Camera" each time, so the name is set afterwards to
            // tell the cameras apart by it.
            var c = MakeCamera(Vector3.zero, Quaternion.identity, tag: tag);
            c.gameObject.name = name;
            return c;
        }
        var rig = new GameObject("rig");
        Camera? earlier = null, main = null, later = null;
        if (how == "a tagged camera added to an empty list")
        {
            // This lookup finds nothing on purpose: a camera added later must be found even though
            // the previous answer was null.
            Assert.True(Camera.main == null);
        }
        else
        {
            earlier = Named("earlier", "Untagged");
            main = Named("main", Camera.MainCameraTag);
            main.transform.SetParent(rig.transform, false);
            later = Named("later", Camera.MainCameraTag);
            Assert.Equal("main", Camera.main!.name);
        }
        switch (how)
        {
            case "main disabled": main!.enabled = false; break;
            case "main switched off": main!.gameObject.SetActive(false); break;
            case "its parent switched off": rig.SetActive(false); break;
            case "tag taken off": main!.gameObject.tag = "Untagged"; break;
            case "an earlier camera tagged": earlier!.gameObject.tag = Camera.MainCameraTag; break;
            case "main destroyed": EngineObject.Destroy(main!.gameObject); engine.Step(); break;
            case "every tagged one disabled": main!.enabled = false; later!.enabled = false; break;
            case "a tagged camera added to an empty list": Named("added", Camera.MainCameraTag); break;
        }
        var found = Camera.main;
        // ReferenceEquals takes just a real null as "none", so a leftover reference to a destroyed
        // camera would go on to the name and not pass as null.
        Assert.Equal(expected, ReferenceEquals(found, null) ? null : found.name);
    }
}
