using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;

namespace Vendrix.UI.Adapt;

/// <summary>Sizes battle cameras for the screen: orthographic size 22 below a height/width of 1.78, 23 from it on.</summary>
public static class CameraAdapt
{
    public const float WideAspect = 1.78f;

    public static void CalcOrthographicSize(Camera camera) => camera.orthographicSize = OrthographicSizeFor(Screen.width, Screen.height);

    public static float OrthographicSizeFor(int width, int height) => (float)height / width < WideAspect ? 22f : 23f;
}
