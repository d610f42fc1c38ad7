using Vendrix.Engine.Core;
using Vendrix.Engine.Rendering;

namespace Vendrix.UI.Adapt;

/// <summary>Re-sizes the remembered orthographic cameras for the screen whenever its rectangle changes size.</summary>
public class CameraSizeCache : Behaviour
{
    [NotCloned] public Dictionary<Camera, float> CameraSize = new();

    public void AddCache(Camera camera) => CameraSize[camera] = camera.orthographicSize;

    public override void OnRectSizeChanged()
    {
        foreach (var (camera, size) in CameraSize)
        {
            if (camera == null) continue;
            camera.orthographicSize = size;
            CameraAdapt.CalcOrthographicSize(camera);
        }
    }
}
