using Vendrix.Engine.Core;
using Vendrix.Engine.Mathematics;
using Vendrix.Engine.UI;
using Vendrix.Framework;

namespace Vendrix.Assets.Scenes;

/// <summary>
/// A small panel on the menu placeholder: a button that sounds when clicked and labels bound to the language
/// table, which follow a language change live (F3 cycles the language in develop mode).
/// </summary>
public static class SoundAndLabelsDemo
{
    static readonly Color Panel = new(0.13f, 0.15f, 0.2f, 0.94f);
    static readonly Color ButtonFace = new(0.93f, 0.75f, 0.3f, 1f);
    static readonly Color Ink = new(0.82f, 0.84f, 0.9f, 1f);
    static readonly Color Dark = new(0.08f, 0.09f, 0.12f, 1f);

    // Language ids: "Sound", "Music", and the five quality names.
    const int SoundText = 1101;
    const int MusicText = 1100;
    static readonly int[] QualityTexts = { 2050, 2051, 2052, 2053, 2054 };

    public static void Build()
    {
        var root = new GameObject("SoundAndLabels", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        root.GetComponent<Canvas>()!.sortingOrder = 20;
        if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>();

        // High on the screen: the chapter map under the menu takes presses everywhere else.
        var panel = Rect("Panel", root.transform, new Vector2(0.08f, 0.68f), new Vector2(0.92f, 0.85f));
        panel.gameObject.AddComponent<Image>().color = Panel;

        var button = Rect("BtnSound", panel, new Vector2(0.06f, 0.52f), new Vector2(0.46f, 0.9f));
        button.gameObject.AddComponent<Image>().color = ButtonFace;
        button.gameObject.AddComponent<Button>();
        button.gameObject.AddComponent<SoundClick>().SoundClickType = SoundClickType.Ok;
        Bound(Label("Txt", button, Dark, 56), SoundText);

        var music = Rect("BtnMusic", panel, new Vector2(0.54f, 0.52f), new Vector2(0.94f, 0.9f));
        music.gameObject.AddComponent<Image>().color = new Color(0.3f, 0.55f, 0.45f, 1f);
        music.gameObject.AddComponent<Button>();
        music.gameObject.AddComponent<SoundClick>().SoundClickType = SoundClickType.Tab;
        music.gameObject.AddComponent<MusicDemoButton>();
        Bound(Label("Txt", music, Dark, 56), MusicText);

        for (var i = 0; i < QualityTexts.Length; i++)
        {
            var cell = Rect("Quality" + (i + 1), panel, new Vector2(0.04f + i * 0.19f, 0.1f), new Vector2(0.04f + (i + 1) * 0.19f - 0.01f, 0.42f));
            // Five names side by side: small enough that "Uncommon" and "Legendary" fit their cells on one line.
            var label = Label("Txt", cell, CommonFunction.GetQualityColor(i + 1), 28);
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            Bound(label, QualityTexts[i]);
        }

        var hint = Rect("DevHint", root.transform, new Vector2(0.08f, 0.41f), new Vector2(0.92f, 0.45f));
        Label("Txt", hint, Ink, 36).text = "F4  language";
        var show = root.AddComponent<LanguageCycleKey>();
        show.hint = hint.gameObject;

        var fonts = root.AddComponent<MgrUIText>();
        fonts.fontDefault = Font.Default;
        fonts.fontzhTW = Font.TraditionalChinese;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 min, Vector2 max)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.offsetMin = Vector2.zero;
        rt.offsetMax = Vector2.zero;
        return rt;
    }

    static Text Label(string name, Transform parent, Color color, int size)
    {
        var text = Rect(name, parent, Vector2.zero, Vector2.one).gameObject.AddComponent<Text>();
        text.color = color;
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        return text;
    }

    static void Bound(Text label, int key) => label.gameObject.AddComponent<LanguageMono>().Key = key;
}
