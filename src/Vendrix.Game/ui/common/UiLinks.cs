using Vendrix.Data.Links;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;
using Vendrix.UI.DevShow;

namespace Vendrix.UI.Common;

/// <summary>
/// Points the records and the framework at the UI: the toast, windows by name and the screen-shape rule. In
/// develop mode it also puts the dialog showcase on the menu scene.
/// </summary>
public static class UiLinks
{
    /// <param name="windowParent">Where windows opened by name go (the menu root's top panel), or null.</param>
    public static void Install(Func<Transform?>? windowParent = null)
    {
        DataUi.ShowHint = text => WndHint.Instance.Show(text);
        DataUi.OpenWnd = name => WndUtil.OpenWnd(name, windowParent?.Invoke());
        FrameworkLinks.IsPad = () => UIAdapt.isPad;
        if (Application.isDevelop) SceneManager.sceneLoaded += UiShowcase.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Map.MapUiShow.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Panels.DeckShow.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Home.RewardShow.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Home.ShopShow.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Home.PassShow.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Home.CardShow.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Home.ChestShow.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Home.HomeWindowShow.OnSceneLoaded;
        if (Application.isDevelop) SceneManager.sceneLoaded += Vendrix.Home.HomeWindowKeys.OnSceneLoaded;
    }
}
