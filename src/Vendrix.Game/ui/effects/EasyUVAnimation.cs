using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.UI;

namespace Vendrix.UI.Effects;

/// <summary>Scrolls a raw image's uv window, or a renderer's texture, at a steady speed in texture units a second.</summary>
public class EasyUVAnimation : Behaviour
{
    public Vector2 Speed;
    public RawImage? img;
    public Material? material;
    public float deltX;
    public float deltY;

    public override void Start()
    {
        img = GetComponent<RawImage>();
        var renderer = GetComponent<Renderer>();
        if (renderer) material = renderer!.material;
    }

    public void SetSpeed(Vector2 speed) => Speed = speed;

    public override void Update()
    {
        var step = Speed * Engine.Time.Time.deltaTime;
        if (img)
        {
            var r = img!.uvRect;
            img.uvRect = new Rect(r.x + step.x, r.y + step.y, r.width, r.height);
        }
        if (material != null) material.mainTextureOffset += step;
    }
}
