using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using OlvekTimers = Olvek.Timer.TimerManager;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The battle scene's stand-in: it names the level scene loaded beside it. Like the fight scene UI going to its first stage, it closes the loading screen, here a moment after it
/// starts so the entry can be seen.
/// </summary>
public sealed class FightPlaceholderShow : Behaviour
{
    /// <summary>How long the loading screen stays once the battle scene runs.</summary>
    public const float CloseLoadingAfter = 1f;

    long closeTimer = -1;

    public override void Awake()
    {
        SceneManager.sceneLoaded += OnSceneLoaded;
        var hint = transform.Find("DevHint");
        if (hint != null) hint.gameObject.SetActive(Application.isDevelop);
    }

    public override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        if (closeTimer > 0) OlvekTimers.Instance.Stop(closeTimer);
    }

    public override void Start()
    {
        closeTimer = OlvekTimers.Instance.Excute(CloseLoadingAfter, () =>
        {
            closeTimer = -1;
            var loading = LoadingCanvas.Instance;
            if (loading != null) loading.Close();
        });
    }

    void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (mode != LoadSceneMode.Additive) return;
        var label = transform.Find("Level");
        if (label != null && label.TryGetComponent<Text>(out var text)) text.text = "level scene " + scene.name;
    }
}
