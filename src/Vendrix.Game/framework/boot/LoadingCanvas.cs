using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;

namespace Vendrix.Framework;

/// <summary>
/// The persistent loading screen: a panel with a title and a random tip, and a separate full-screen image. The
/// menu scene never sits behind it: whatever order scene requests came in (a battle left before its loading
/// screen closed, say), the panel closes when the menu scene is in.
/// </summary>
public class LoadingCanvas : Behaviour
{
    public const int TitleTextId = 40042;
    public const int TipPrefixTextId = 600101;
    const int TipModulus = 500100;

    static LoadingCanvas? instance;

    public GameObject? Panel;
    public Image? Image;
    public Text? TxtTitle;
    public Text? TxtTip;

    /// <summary>The shared instance; when none is set yet, the first loading screen in the loaded scenes.</summary>
    public static LoadingCanvas? Instance
    {
        get
        {
            if (instance == null) instance = FindFirst<LoadingCanvas>();
            return instance == null ? null : instance;
        }
    }

    public override void Awake()
    {
        if (!PersistentSingleton.KeepFirst(this, instance)) return;
        instance = this;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    public override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        if (instance == this) instance = null;
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single && scene.name == nameof(Loader.Scenes.Main)) Close();
    }

    public void Open()
    {
        if (Panel != null) Panel.SetActive(true);
        SetTxt(TxtTitle, RefLanguageList.Instance.Get(TitleTextId));
        var tips = new List<int>();
        foreach (var row in RefLanguageList.Instance.refList)
            if (row.ItemId % TipModulus < 100) tips.Add(row.ItemId);
        var prefix = RefLanguageList.Instance.Get(TipPrefixTextId);
        // Without a tip row the prefix stands alone rather than indexing an empty list.
        if (tips.Count == 0)
        {
            SetTxt(TxtTip, prefix);
            return;
        }
        var pick = tips[SharedRandom.Range(0, tips.Count)];
        SetTxt(TxtTip, prefix + RefLanguageList.Instance.Get(pick));
    }

    public void Close()
    {
        if (Panel != null) Panel.SetActive(false);
    }

    public void OpenLoading(float alpha)
    {
        SetLoadingAlpha(alpha);
        if (Image != null) Image.gameObject.SetActive(true);
    }

    public void SetLoadingAlpha(float alpha)
    {
        if (Image != null) Image.color = new Color(1f, 1f, 1f, alpha);
    }

    public void HideLoading()
    {
        if (Image != null) Image.gameObject.SetActive(false);
    }

    static void SetTxt(Text? label, string text)
    {
        if (label != null) label.text = text;
    }

    internal static void ResetForTests() => instance = null;
}
