/*
 * Checks that labels and fonts follow the language setting. SwitchLanguage changes the setting and
 * broadcasts a refresh message, to which both the LanguageMono labels and the MgrUIText font
 * manager respond. A label's Key selects its text from the language table supplied by the fixture,
 * and the table and the static manager instance are taken down after each test.
 */
using Vendrix.Data.Profile;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Game.Tests.Framework.Common;
using Vendrix.Game.Tests.Framework.Sprites;

namespace Vendrix.Game.Tests.Framework.Labels;

public sealed class LabelTests : UiTestBase
{
    readonly LanguageTableFixture _table;

    public LabelTests()
    {
        _table = new LanguageTableFixture();
        MgrUIText.ResetForTests();
    }

    public override void Dispose()
    {
        MgrUIText.ResetForTests();
        _table.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The setting has to change before the broadcast, because listeners update during it and would
    /// otherwise show the previous language.
    /// </summary>
    static void SwitchLanguage(string language)
    {
        GameSettings.SystemLanguage = language;
        Messenger.Broadcast(MessengerEvent.RefreshLocalText);
    }

    /// <summary>
    /// The key is set after the component is added but before the first engine step, in time for
    /// the label to read it on its first frame.
    /// </summary>
    LanguageMono Label(int key, string sceneText)
    {
        var text = Widget<Text>("Label" + key);
        text.text = sceneText;
        var mono = text.gameObject.AddComponent<LanguageMono>();
        mono.Key = key;
        return mono;
    }

    [Fact]
    public void A_bound_label_shows_its_text_from_its_first_frame_and_follows_each_language()
    {
        var mono = Label(9002, "scene text");
        var text = mono.GetComponent<Text>()!;
        Engine.Step();
        Assert.Equal("Start", text.text);

        SwitchLanguage("Chinese");
        Assert.Equal("开始", text.text);
        SwitchLanguage("Chinese2");
        Assert.Equal("開始", text.text);
        SwitchLanguage("English");
        Assert.Equal("Start", text.text);
    }

    [Fact]
    public void A_label_with_key_zero_keeps_its_scene_text()
    {
        // Key 0 means the label is not bound, so neither the first frame nor a language switch may
        // replace its text.
        var mono = Label(0, "scene text");
        Engine.Step();
        SwitchLanguage("Chinese");
        Assert.Equal("scene text", mono.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_destroyed_label_stops_listening()
    {
        var keep = Label(9002, "");
        var gone = Label(9001, "");
        Engine.Step();
        EngineObject.Destroy(gone.gameObject);
        // Lets the destruction finish before the broadcast, which must then pass over the lost
        // label and still reach the remaining one.
        Engine.Step();

        SwitchLanguage("Chinese");
        Assert.Equal("开始", keep.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Collected_labels_take_the_traditional_font_only_in_traditional_Chinese()
    {
        var manager = new GameObject("MgrUIText").AddComponent<MgrUIText>();
        manager.fontDefault = Font.Default;
        manager.fontzhTW = Font.TraditionalChinese;
        var root = Widget("Root", Canvas.transform);
        var a = Widget("A", root.transform, typeof(Text)).GetComponent<Text>()!;
        var hidden = Widget("B", root.transform, typeof(Text));
        // Inactive on purpose: the collection must find hidden labels as well.
        hidden.SetActive(false);
        var b = hidden.GetComponent<Text>()!;
        var before = a.font;
        Engine.Step();

        // The manager changes only labels it has collected, so switching the language beforehand
        // leaves the font alone.
        SwitchLanguage("Chinese2");
        Assert.Same(before, a.font);

        // Traditional Chinese is already selected, so collecting applies its font at once, without
        // another broadcast.
        manager.Collecter(root);
        Assert.Same(Font.TraditionalChinese, a.font);
        Assert.Same(Font.TraditionalChinese, b.font);
        SwitchLanguage("Chinese");
        Assert.Same(Font.Default, a.font);
        SwitchLanguage("Chinese2");
        SwitchLanguage("English");
        Assert.Same(Font.Default, b.font);
    }

    [Fact]
    public void The_first_label_manager_stays_the_instance_until_it_is_gone()
    {
        var first = new GameObject("First").AddComponent<MgrUIText>();
        var second = new GameObject("Second").AddComponent<MgrUIText>();
        Assert.True(MgrUIText.Instance == first);
        // Destroys at once, without waiting for a step, so the place is free when the third
        // manager is created. The second came while it was taken and does not move up.
        EngineObject.DestroyImmediate(first.gameObject);
        var third = new GameObject("Third").AddComponent<MgrUIText>();
        Assert.True(MgrUIText.Instance == third);
        Assert.False(second == third);
    }
}
