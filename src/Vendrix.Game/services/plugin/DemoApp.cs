using Vendrix.Data.Links;
using Vendrix.Data.Profile;
using Vendrix.Data.Tables;
using Vendrix.Engine.Core;
using Vendrix.Engine.UI;
using Vendrix.Framework;
using Vendrix.Services;

namespace KQPlugin;

/// <summary>
/// The ads demo scene's driver: starts the plug-in layer in its develop mode, binds the video, interstitial and
/// login buttons, starts the ads adapter, and ticks the plug-in layer each frame. Its process never runs the boot.
/// </summary>
public sealed class DemoApp : Behaviour
{
    public const string Tag = "DemoApp";
    public const string CompletionLine = "看完广告的回调!";
    public const string VideoPoint = "VideoTest";
    public const string InsertPoint = "InsertTest";
    public const string AddStepPoint = "AddStep";
    public const string VideoButton = "AdVideo";
    public const string InsertButton = "AdInsert";
    public const string LoginButton = "SocialLogin";

    public string[] m_insertLogicPoints = { "GameWinInsert1", "GameWinInsert2", "GameWinInsert3" };

    /// <summary>
    /// The scene's labels read the language table as they start; the demo has no boot to load it or to choose the
    /// language on a first start.
    /// </summary>
    public override void Awake()
    {
        if (string.IsNullOrEmpty(GameSettings.SystemLanguage)) GameSettings.SystemLanguage = DataDevice.Language();
        if (!RefLanguageList.Instance.IsLoaded) MgrRefData.Ins.LoadTable(RefLanguageList.Instance);
    }

    public override void Start()
    {
        KestrovaPlugin.DevelopMode = true;
        KestrovaPlugin.InitPlugins();
        Bind(VideoButton, ShowVideo);
        Bind(InsertButton, ShowInsert);
        Bind(LoginButton, SocialLogin);
        KestrovaPlugin.Ads?.Init(null);
    }

    static void Bind(string name, Action click)
    {
        var found = GameObject.Find(name);
        if (!found) return;
        var button = found!.GetComponent<Button>();
        if (button) button!.onClick.AddListener(click);
    }

    public override void Update() => KestrovaPlugin.Update();

    public void ShowVideo() => KestrovaPlugin.Ads?.ShowAds(VideoPoint, Completed);

    public void ShowInsert() => KestrovaPlugin.Ads?.ShowAds(InsertPoint, Completed);

    static void Completed() => GameDebug.Log(Tag, CompletionLine);

    /// <summary>Shows the first active point of the chain, then reports the extra step's chance to show.</summary>
    public void OnPreShow()
    {
        var ads = KestrovaPlugin.Ads;
        if (ads is null) return;
        foreach (var point in m_insertLogicPoints)
        {
            if (!ads.IsActive(point, true)) continue;
            ads.ShowAds(point, null);
            break;
        }
        ads.IsActive(AddStepPoint, true);
    }

    /// <summary>Asks the social network for a login with the public profile.</summary>
    public void SocialLogin() => PluginServices.Social.Login(OnSocialLogin);

    static void OnSocialLogin(bool loggedIn)
    {
        if (!loggedIn) return;
        GameDebug.Log("Social", "logged in");
    }
}
