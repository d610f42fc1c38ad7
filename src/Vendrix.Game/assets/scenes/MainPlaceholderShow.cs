using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.Platform;
using Vendrix.Engine.UI;
using Vendrix.UI.Guide;
using EngineTime = Vendrix.Engine.Time.Time;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// Turns the menu scene's stand-in ring of hex cells, names the tabs in the player's language, shows the
/// developer hint in develop mode and, as the home page does, asks for the tutorial's next guide.
/// </summary>
public sealed class MainPlaceholderShow : Behaviour
{
    /// <summary>The tab names: shop, cards, adventure, spells, pass.</summary>
    public static readonly int[] TabTextIds = { 180001, 180002, 180003, 180004, 180005 };

    /// <summary>The built-in tab names, kept when the language table lacks the tab rows.</summary>
    public static readonly string[] TabNames = { "SHOP", "CARDS", "HOME", "MAP", "PASS" };

    /// <summary>The marker large id of the tabs.</summary>
    public const int TabGuideLargeId = 103;

    public Transform? ring;

    public override void Awake()
    {
        var hint = transform.Find("DevHint");
        if (hint != null) hint.gameObject.SetActive(Application.isDevelop);
    }

    public override void Start()
    {
        // The home page asks for the tutorial's next guide whenever it shows.
        GuideManager.Instance.TriggerLargeGuide(GuideManager.Instance.GetNextLargeId(), false);
        var names = TabTextIds.Select(id => RefLanguageList.Instance.Get(id)).ToArray();
        // A table without the tab rows keeps the built-in names.
        if (!names.All(n => n.Length > 0)) return;
        for (var i = 0; i < names.Length; i++)
        {
            var label = transform.Find("Tab" + i + "/Txt");
            if (label != null && label.TryGetComponent<Text>(out var text)) text.text = names[i];
        }
    }

    public override void Update()
    {
        if (ring != null) ring.Rotate(new Vector3(0f, 12f * EngineTime.deltaTime, 0f), Space.Self);
    }
}
