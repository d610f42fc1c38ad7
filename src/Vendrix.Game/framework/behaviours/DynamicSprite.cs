using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Re-binds its image to the sprite of the same name in <see cref="atlas"/> when the object is made.</summary>
public sealed class DynamicSprite : Behaviour
{
    public Image? image;
    public SpriteAtlas? atlas;

    public override void Awake()
    {
        if (!image || !atlas) return;
        var current = image!.sprite;
        if (current) image.sprite = atlas!.GetSprite(current!.name);
    }
}
