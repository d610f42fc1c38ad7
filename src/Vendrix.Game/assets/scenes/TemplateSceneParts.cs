using Vendrix.Assets.Art;
using Vendrix.DevTools.Template;
using Vendrix.Engine.Animation;
using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>Small builders the template scenes share: flag animators with their views, keyed buttons and labels.</summary>
internal static class TemplateSceneParts
{
    /// <summary>An animator with the bool and trigger flags named, on the object.</summary>
    public static Animator Flags(GameObject go, string[] bools, string[] triggers)
    {
        var controller = new AnimatorController(go.name).AddState("idle", 1f);
        foreach (var b in bools) controller.AddBool(b);
        foreach (var t in triggers) controller.AddTrigger(t);
        var animator = go.AddComponent<Animator>();
        animator.controller = controller;
        return animator;
    }

    /// <summary>Shows <paramref name="target"/> while the animator's flag is on (or off).</summary>
    public static void View(GameObject holder, Animator source, string flag, GameObject target, bool whileOff = false, bool trigger = false)
    {
        var view = holder.AddComponent<AnimatorFlagView>();
        view.source = source;
        view.flag = flag;
        view.target = target;
        view.whileOff = whileOff;
        view.trigger = trigger;
    }

    /// <summary>A button anchored to the canvas at a normalised point, its label from the language table.</summary>
    public static UiNode Button(GameObject parent, string name, ButtonStyle style, int textId, Vector2 anchor, Vector2 at, float width = 260f)
    {
        var button = Ui.Button(name, style, "").Size(width, 110f);
        button.rect.SetParent(parent.transform, false);
        button.rect.anchorMin = button.rect.anchorMax = anchor;
        button.rect.anchoredPosition = at;
        if (textId > 0) Keyed(button.Find<Text>("Txt"), textId);
        return button;
    }

    public static void Keyed(Text text, int id)
    {
        var label = text.gameObject.AddComponent<LanguageMono>();
        label.Key = id;
        label.text = text;
    }

    public static void OnClick(UiNode button, Action act) => button.go.GetComponent<Button>()!.onClick.AddListener(() => act());
}
