using System.Globalization;
using Vendrix.Engine.Core;
using Vendrix.Engine.Platform;
using Vendrix.Engine.Scenes;

namespace Vendrix.Home;

/// <summary>
/// Develop mode only, for screenshots of the home windows on the menu scene (all in memory, nothing saved):
/// VENDRIX_UI_SHOW=signin[:N] opens the sign-in with N days of the cycle claimed and today's waiting;
/// signin-claimed[:N] with N days claimed, today's among them, so only the close button shows.
/// </summary>
public sealed class HomeWindowShow : Behaviour
{
    const int OpenAfterFrames = 15;

    string kind = "";
    int count;
    int frames;
    bool done;

    internal static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (!Application.isDevelop || scene.name != WndNewMain.MenuScene) return;
        var show = Environment.GetEnvironmentVariable(Vendrix.UI.DevShow.UiShowcase.ShowVariable) ?? "";
        var colon = show.IndexOf(':');
        var kind = colon < 0 ? show.Trim() : show[..colon].Trim();
        if (kind is not ("signin" or "signin-claimed")) return;
        var shower = new GameObject("HomeWindowShow").AddComponent<HomeWindowShow>();
        shower.kind = kind;
        if (colon >= 0) int.TryParse(show[(colon + 1)..].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out shower.count);
    }

    public override void Update()
    {
        if (done || ++frames < OpenAfterFrames) return;
        done = true;
        var deck = Vendrix.Panels.SelectGoToWarPanel.Instance;
        if (deck && deck!.IsOpen) deck.OnClose();
        var profile = PlayerData.Instance;
        switch (kind)
        {
            case "signin":
            case "signin-claimed":
                var guides = GuideData.Instance.PassGuideIds;
                if (!guides.Contains(SignInRule.GuideId)) guides.Add(SignInRule.GuideId);
                profile.LoginNum = Math.Clamp(count, 0, SignInRule.Days - 1);
                profile.LoginDate = kind == "signin" ? 0 : SignInRule.Now;
                if (WndDailyBonus.Instance.IsShow) WndDailyBonus.Instance.OnOpen();
                else HomeWindowOpen.SignIn();
                break;
        }
    }
}
