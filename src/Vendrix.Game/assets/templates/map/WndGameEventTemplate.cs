/*
 * Builds the offer window as one UI tree, gives its two buttons language texts, and then binds the
 * view component by node path. The Localised calls need the buttons in the tree already, so they
 * follow the Child chain. The window is returned hidden.
 */
using Vendrix.Assets.Art;
using Vendrix.Engine.Assets;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Map;

namespace Vendrix.Assets.Templates.Map;

/// <summary>The run bonus offer: a dimmed screen, the bonus's large picture with its small icon, name and description, Claim and Cancel.</summary>
public static class WndGameEventTemplate
{
    /// <summary>
    /// Language keys, not text: LanguageMono uses them for the two button labels.
    /// </summary>
    public const int ClaimText = 1016;
    public const int CancelText = 1202;

    [Template("Prefab/UI/WndGameEvent")]
    public static GameObject Build()
    {
        // The badge is anchored to the picture's lower right corner and offset by 40 both ways, so
        // it overhangs the frame. The buttons mirror each other at -210 and 210.
        var root = Ui.Root("WndGameEvent")
            .Child(Ui.Panel("Bg", Styles.Scrim).Stretch().Raycast(true))
            .Child(Ui.Panel("Panel", Styles.Dialog).Size(900f, 1160f)
                .Child(Ui.Panel("Rim", Styles.DialogRim).Stretch().Raycast(false))
                .Child(Ui.Panel("Picture", Styles.Well).Anchor(0.5f, 1f).At(0f, -60f).Size(420f, 420f).Raycast(false)
                    .Child(Ui.Node("ImgLargeIcon").Stretch(20f).Add<Image>(img => { img.preserveAspect = true; img.raycastTarget = false; }))
                    .Child(Ui.Panel("Badge", Styles.Header).Anchor(1f, 0f).At(40f, -40f).Size(140f, 140f).Raycast(false)
                        .Child(Ui.Node("ImgIcon").Stretch(14f).Add<Image>(img => { img.preserveAspect = true; img.raycastTarget = false; }))))
                .Child(Ui.Label("TextName", Styles.TitleText).Anchor(0.5f, 1f).At(0f, -560f).Size(820f, 90f))
                .Child(Ui.Label("TxtDesc", Styles.BodyText).Anchor(0.5f, 1f).At(0f, -660f).Size(800f, 260f))
                .Child(Ui.Button("BtnCancle", Styles.ButtonNo).Anchor(0.5f, 0f).At(-210f, 60f))
                .Child(Ui.Button("BtnGet", Styles.ButtonYes).Anchor(0.5f, 0f).At(210f, 60f)));
        Localised(root, "Panel/BtnGet/Txt", ClaimText);
        Localised(root, "Panel/BtnCancle/Txt", CancelText);
        // The paths use the node names exactly as spelled above, "BtnCancle" included; renaming a
        // node means changing its path here and in the Localised call.
        return root.With<WndGameEventMono>((view, n) =>
        {
            view.isScaleOpen = true;
            view.ImgLargeIcon = n.Find<Image>("Panel/Picture/ImgLargeIcon");
            view.ImgIcon = n.Find<Image>("Panel/Picture/Badge/ImgIcon");
            view.TextName = n.Find<Text>("Panel/TextName");
            view.TxtDesc = n.Find<Text>("Panel/TxtDesc");
            view.BtnGet = n.Find<Button>("Panel/BtnGet");
            view.BtnCancle = n.Find<Button>("Panel/BtnCancle");
        }).Hidden();
    }

    /// <summary>A label that keeps one language text, rewritten when the language changes.</summary>
    internal static void Localised(UiNode root, string path, int key)
    {
        var label = root.Find<Text>(path);
        var mono = label.gameObject.AddComponent<LanguageMono>();
        mono.Key = key;
        mono.text = label;
    }
}
