using Vendrix.Framework;

namespace KQPlugin;

/// <summary>A placeholder for an ad shown in an editor; nothing calls it.</summary>
public class UIMockAds
{
    public static void Show(string msg, Action? onComplete)
    {
        GameDebug.LogError("UIMockAds", "这里应该调用编辑器里的广告模拟UI");
        onComplete?.Invoke();
    }
}
