using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>
/// Tells the player once, on the first menu scene, that progress is kept in memory only because the data folder
/// could not hold the save (a file in its place, no write access, a read-only disk). The OK/cancel dialog shows
/// it in the player's language; the log already says where the store tried.
/// </summary>
public sealed class StorageNotice : Behaviour
{
    public const int TextId = 40060;
    const int SortingOrder = 900;
    const string MenuScene = nameof(Loader.Scenes.Main);

    static bool shown;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (shown || scene.name != MenuScene || Prefs.MemoryOnlyFolder is null) return;
        shown = true;
        new GameObject(nameof(StorageNotice)).AddComponent<StorageNotice>();
    }

    public override void Start()
    {
        var folder = Prefs.MemoryOnlyFolder;
        if (folder is null) return;
        var window = WndNewConfirmation.Instance;
        if (window.mono == null)
        {
            var canvasObject = new GameObject("StorageNoticeCanvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
            canvasObject.transform.SetParent(transform, false);
            canvasObject.GetComponent<Canvas>()!.sortingOrder = SortingOrder;
            canvasObject.GetComponent<CanvasScaler>()!.matchWidthOrHeight = UIAdapt.isPad ? 1f : 0f;
            if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>().transform.SetParent(transform, false);
            WndUtil.BindView(window, canvasObject.transform);
        }
        // OK only closes: there is nothing to do about it from inside the game.
        window.Show(RefLanguageList.Instance.Get(TextId, folder), static () => { });
    }

    internal static void ResetForTests() => shown = false;
}
