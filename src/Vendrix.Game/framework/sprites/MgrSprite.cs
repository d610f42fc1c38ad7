/*
 * Finds a sprite from its name by searching the resources record for the atlas that lists it, then
 * loading that atlas and taking the sprite out. GetSprite keeps each hit in list, so later calls
 * skip the search; failures are logged, return null and are tried afresh next time. InitLogout
 * empties the sprites but keeps the record.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>Sprites by name alone: the atlas comes from the resources record's atlas table; found sprites are kept.</summary>
public class MgrSprite : BaseSingleton<MgrSprite>
{
    public Dictionary<string, Sprite> list = new();
    public ResourcesSO? resSO;

    public Sprite? GetSprite(string spriteName)
    {
        if (string.IsNullOrEmpty(spriteName))
        {
            Log.Error("图片名不能为空！");
            return null;
        }
        // A kept sprite that has since been destroyed tests false and is looked up again,
        // replacing the old entry.
        if (list.TryGetValue(spriteName, out var cached) && cached) return cached;
        var atlasName = GetAltasName(spriteName);
        if (atlasName.Length == 0) return null;
        var atlas = Loader.Get<SpriteAtlas>("Atlas/" + atlasName);
        if (atlas == null)
        {
            Log.Error("图集：" + atlasName + "不存在！");
            return null;
        }
        var sprite = atlas.GetSprite(spriteName);
        if (sprite == null)
        {
            Log.Error("Sprite:" + spriteName + " 没有在" + atlas.name + "图集内！");
            return null;
        }
        list[spriteName] = sprite;
        return sprite;
    }

    public void InitLogout() => list.Clear();

    string GetAltasName(string spriteName)
    {
        resSO ??= Loader.Get<ResourcesSO>(ResourcesSO.ResPath);
        if (resSO is not null)
        {
            // The first entry that lists the name wins if several atlases do.
            foreach (var entry in resSO.altasData)
                if (entry.spritesList.Contains(spriteName)) return entry.altasName;
        }
        Log.Error("图片" + spriteName + "不存在so文件图集信息中，请检查");
        return "";
    }
}
