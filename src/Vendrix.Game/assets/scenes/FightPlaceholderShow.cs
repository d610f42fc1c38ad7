using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Rendering;
using Vendrix.Engine.Scenes;
using Vendrix.Framework;
using OlvekTimers = Olvek.Timer.TimerManager;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// The battle scene's stand-in: the 4 x 3 player grid facing an enemy row, naming the level scene loaded beside
/// it. Like the fight scene UI going to its first stage, it closes the loading screen, here a moment after it
/// starts so the entry can be seen.
/// </summary>
public sealed class FightPlaceholderShow : Behaviour
{
    /// <summary>How long the loading screen stays once the battle scene runs.</summary>
    public const float CloseLoadingAfter = 1f;

    string? step;
    long closeTimer = -1;

    public override void Awake()
    {
        step = Placeholder.AddDrawStep(this, Draw);
        SceneManager.sceneLoaded += OnSceneLoaded;
        var hint = transform.Find("DevHint");
        if (hint != null) hint.gameObject.SetActive(Application.isDevelop);
    }

    public override void OnDestroy()
    {
        SceneManager.sceneLoaded -= OnSceneLoaded;
        if (step != null) EngineContext.Current.RemoveStep(FramePhase.Draw, step);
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
        if (label != null && label.TryGetComponent<StandInText>(out var text)) text.text = "level scene " + scene.name;
    }

    void Draw()
    {
        var queue = RenderQueue.Current;
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 4; x++)
            {
                var at = new Vector3((x - 1.5f) * 1.3f, -0.5f, -1.2f - y * 1.3f);
                queue.Mesh(PrimitiveKind.Cube, Matrix4x4.TRS(at, Quaternion.identity, new Vector3(1.1f, 0.2f, 1.1f)), new Color(0.31f, 0.55f, 0.9f, 1f));
            }
        for (var x = 0; x < 4; x++)
        {
            var at = new Vector3((x - 1.5f) * 1.3f, 0f, 2.6f);
            queue.Mesh(PrimitiveKind.Capsule, Matrix4x4.TRS(at, Quaternion.identity, new Vector3(0.6f, 0.8f, 0.6f)), new Color(0.85f, 0.35f, 0.35f, 1f));
        }
    }
}
