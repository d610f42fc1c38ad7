/*
 * Destroys the old model before trying to load the new one, so a caller must store the result,
 * null included, over the reference it passed in.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;

namespace Vendrix.Home;

/// <summary>A chest's model under its root, replacing the one shown before; a chest with no model shows none.</summary>
public static class ChestModel
{
    public const string Path = "Prefab/UI/Chest";

    public static GameObject? Replace(GameObject? shown, GameObject? root, int chestId)
    {
        if (shown) EngineObject.Destroy(shown!);
        if (!root) return null;
        // Chest 3 loads "Prefab/UI/Chest3". The path is also part of the warning's key, so each
        // missing model gets its own warning.
        var path = Path + chestId;
        var template = Engine.Assets.Resources.Load<GameObject>(path);
        if (template == null)
        {
            Log.Once(LogLevel.Warning, "chest-model:" + path, "the chest model " + path + " has no template; none is shown");
            return null;
        }
        var made = EngineObject.Instantiate(template, root!.transform);
        made.transform.localPosition = Vector3.zero;
        made.transform.localScale = Vector3.one;
        made.SetActive(true);
        return made;
    }
}
