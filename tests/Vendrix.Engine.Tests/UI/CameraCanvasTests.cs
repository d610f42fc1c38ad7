/*
 * Checks a canvas drawn through its own camera, and whether the pointer counts as being over the
 * UI. Both tests build a UiFixture and step the engine so that layout and input settle before they
 * assert. The first follows one panel through world position, raycast, hit test and draw vertices.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.Engine.Tests.UI;

public class CameraCanvasTests
{
    [Fact]
    public void A_camera_space_canvas_fills_the_ui_cameras_view_one_world_unit_per_canvas_unit()
    {
        using var ui = new UiFixture();
        var cameraObject = new GameObject("UICamera");
        cameraObject.tag = "UI";
        cameraObject.transform.position = new Vector3(5000, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 960;
        var canvas = UiFixture.NewCanvas("CameraCanvas");
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.planeDistance = 100;
        var panel = UiFixture.Panel("panel", canvas.transform, new Vector2(200, 300), new Vector2(100, 100));
        ui.Engine.Step();
        Assert.True(canvas.transform.lossyScale == Vector3.one, canvas.transform.lossyScale.ToString());
        // The panel's offset is added to the camera's x and y, and z is -10 plus the plane
        // distance of 100.
        Assert.True(panel.transform.position == new Vector3(5200, 300, 90), panel.transform.position.ToString());
        // Camera-space canvases draw before overlay ones, so the overlay's empty root hides nothing here.
        var hits = CanvasService.Current.RaycastAll(new Vector2(370, 630));
        Assert.Equal("panel", hits[0].gameObject!.name);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(panel.rectTransform, new Vector2(370, 630)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(panel.rectTransform, new Vector2(270, 480)));
        CanvasDrawList.Current.Build();
        var cmd = CanvasDrawList.Current.Commands.First(c => c.graphic == panel);
        // The panel is 50 pixels wide and high on screen, so its left edge is 370 - 25 and its top
        // 630 + 25.
        Assert.Equal(345, cmd.vertices.Min(v => v.position.x), 1);
        Assert.Equal(655, cmd.vertices.Max(v => v.position.y), 1);
    }

    [Fact]
    public void Pointer_over_ui_sees_invisible_catchers_and_goes_false_when_the_casters_are_off()
    {
        using var ui = new UiFixture();
        var catcher = UiFixture.Panel("catcher", ui.Root, Vector2.zero, new Vector2(200, 200));
        // Zero alpha hides the panel but must not stop it from catching the pointer.
        catcher.color = new Color(1, 1, 1, 0);
        ui.MoveTo(ui.Screen(Vector2.zero));
        Assert.True(ui.EventSystem.IsPointerOverUI());
        ui.Canvas.GetComponent<GraphicRaycaster>()!.enabled = false;
        ui.Engine.Step();
        Assert.False(ui.EventSystem.IsPointerOverUI());
        // The panel is still a raycast target; disabling the canvas's raycaster is what made the
        // result false.
        Assert.True(catcher.raycastTarget);
        EngineObject.Destroy(ui.EventSystem.gameObject);
        ui.Engine.Step();
        Assert.True(EventSystem.current == null);
    }
}
