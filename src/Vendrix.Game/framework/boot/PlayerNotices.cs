using Vendrix.Engine.Core;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.Storage;
using Vendrix.Engine.UI;
using Vendrix.UI.Guide;

namespace Vendrix.Framework;

/// <summary>
/// Things the player is told once per start, each in the OK dialog in their language: a save that cannot be written,
/// a damaged store or record kept aside, a run that could not be restored. What is found while booting waits for the
/// home page; what happens later shows at once. A notice never sits under the tutorial: it waits for a running guide
/// to end, and a guide asked for while notices are waiting starts after them.
/// </summary>
public sealed class PlayerNotices : Behaviour
{
    public const int MemoryOnlyText = 40060;
    public const int ReadOnlyText = 2000100;
    public const int StoreKeptAsideText = 2000101;
    public const int ProfileDamagedText = 2000102;
    public const int RunNotRestoredText = 2000103;

    /// <summary>Above the tutorial's canvas (950), so the dialog is never covered when it binds its own.</summary>
    const int SortingOrder = 960;
    const string MenuScene = nameof(Loader.Scenes.Main);
    const string StorageKey = "storage";

    static readonly List<(int TextId, string[] Args)> pending = new();
    static readonly HashSet<string> told = new(StringComparer.Ordinal);
    static PlayerNotices? instance;
    bool showing;

    /// <summary>Queues the notice unless one under <paramref name="key"/> was already told in this start.</summary>
    public static void Tell(string key, int textId, params string[] args)
    {
        if (told.Add(key)) pending.Add((textId, args));
    }

    /// <summary>Whether a notice is waiting or on screen: the tutorial holds back until this is false.</summary>
    public static bool Busy => pending.Count > 0 || (instance && instance!.showing);

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != MenuScene || instance) return;
        if (Prefs.MemoryOnlyFolder is { } folder)
            Tell(StorageKey, Prefs.SaveIsReadOnly ? ReadOnlyText : MemoryOnlyText, folder);
        if (Prefs.DamagedStoreKeptAs is { } kept) Tell("store-kept-aside", StoreKeptAsideText, kept);
        var go = new GameObject(nameof(PlayerNotices));
        MarkPersistent(go);
        instance = go.AddComponent<PlayerNotices>();
    }

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Update()
    {
        // A write that fails mid-run is the same news as a save that could not open: told once per start.
        if (Prefs.WriteHasFailed && Prefs.OpenedFolder is { } folder) Tell(StorageKey, MemoryOnlyText, folder);
        var window = WndNewConfirmation.Instance;
        if (showing)
        {
            if (window.isOpen) return;
            showing = false;
        }
        if (pending.Count == 0 || window.isOpen) return;
        var guide = GuideManager.Current;
        if (guide != null && guide.IsGuiding) return;
        var (textId, args) = pending[0];
        pending.RemoveAt(0);
        if (window.mono == null) BindOwnCanvas(window);
        showing = true;
        // OK only closes: there is nothing to do about it from inside the game.
        window.Show(RefLanguageList.Instance.Get(textId, args.Cast<object?>().ToArray()), static () => { });
    }

    void BindOwnCanvas(WndNewConfirmation window)
    {
        var canvasObject = new GameObject("PlayerNoticesCanvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        canvasObject.transform.SetParent(transform, false);
        canvasObject.GetComponent<Canvas>()!.sortingOrder = SortingOrder;
        canvasObject.GetComponent<CanvasScaler>()!.matchWidthOrHeight = UIAdapt.isPad ? 1f : 0f;
        if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>().transform.SetParent(transform, false);
        WndUtil.BindView(window, canvasObject.transform);
    }

    internal static void ResetForTests()
    {
        pending.Clear();
        told.Clear();
        if (instance) Destroy(instance!.gameObject);
        instance = null;
    }
}
