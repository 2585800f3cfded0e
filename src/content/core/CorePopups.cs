/*
 * Builds the object trees for the framework's popups, splash screen and loading screen in code,
 * and registers their builders under resource paths. Each builder starts with a root from
 * CoreLook, adds the component that drives the screen, and wraps the finished tree in a Template.
 * The popups then get a CoreLook.Frame panel for their contents, while the two full screens lay a
 * gradient over the canvas. Builders also fill the component's public fields and connect its press
 * handlers, so the component must exist before the buttons.
 */
using Vorlic.Engine.UI;
using ZVCore;
using ZVCore.UI;
using ZVGameCore.LoadGame;

namespace Vorlic.Content.Core;

/// <summary>The templates of the framework's popups and screens, by their resource paths.</summary>
public static class CorePopups
{
    public const string INFO = "Prefabs/Popups/PopUpInfo";
    public const string FORCE_CONNECTION = "Prefabs/Popups/PopUpForceConnection";
    public const string FORCE_UPGRADE = "Prefabs/Popups/ForceUpgradePopup";
    public const string SPLASH = "Prefabs/Popups/SplashScreen";
    public const string LOADING_SCREEN = "Prefabs/LoadingScreen";
    public const string TRACKING = "Prefabs/Popups/ZVIDFAPopUp";

    /// <summary>
    /// Passes builder methods, not finished templates, so it must run before anything loads one of
    /// these paths.
    /// </summary>
    public static void Register()
    {
        Resources.Register(INFO, Info);
        Resources.Register(FORCE_CONNECTION, ForceConnection);
        Resources.Register(SPLASH, Splash);
        Resources.Register(LOADING_SCREEN, LoadingScreen);
        Resources.Register(TRACKING, Tracking);
        // The force-upgrade popup's class belongs to the back-end client; its look is built here once it exists.
        if (typeof(PopUpBase).Assembly.GetType(FORCE_UPGRADE_CLASS) is { } forceUpgrade)
            Resources.Register(FORCE_UPGRADE, () => ForceUpgrade(forceUpgrade));
    }

    /// <summary>
    /// Looked up by its full, case-sensitive name in the assembly that holds PopUpBase. The
    /// compiler can't check the string, so a renamed class makes the lookup return null and leaves
    /// FORCE_UPGRADE unregistered.
    /// </summary>
    const string FORCE_UPGRADE_CLASS = "ZVServer.UI.PopupForceUpgrade";

    static Template ForceUpgrade(Type popupType)
    {
        var root = CoreLook.Root("ForceUpgradePopup");
        var popup = root.AddComponent(popupType);
        var panel = CoreLook.Frame(root, new Vector2(900f, 900f));
        CoreLook.Ribbon(panel, "ForceUpgrade.Title");
        CoreLook.Picture(panel.Transform, CoreIcons.Logo(), new Vector2(300f, 300f), 180f);
        CoreLook.Body(panel, "ForceUpgrade.Body", -60f, new Vector2(780f, 200f));
        // The type is known only at run time, so the handler is bound by name to this popup
        // instance. With throwOnBindFailure off, a missing method or one whose signature doesn't
        // fit Action gives null, and the button below gets an empty action.
        var press = (Action?)Delegate.CreateDelegate(typeof(Action), popup, "OnUpgradePressed", ignoreCase: false, throwOnBindFailure: false);
        CoreLook.Button(panel, "ForceUpgrade.Button", UiPalette.Go, -290f, press ?? (() => { }), 480f);
        return new Template(root);
    }

    /// <summary>
    /// Heights are measured from the panel's centre: 760 tall puts its edges at ±380. The picture
    /// covers 70 to 290, the text -130 to 70 and the button -325 to -175, so resizing one means
    /// moving its neighbours.
    /// </summary>
    static Template Info()
    {
        var root = CoreLook.Root("PopUpInfo");
        var popup = root.AddComponent<PopUpInfo>();
        var panel = CoreLook.Frame(root, new Vector2(900f, 760f));
        CoreLook.Picture(panel.Transform, CoreIcons.Signal(), new Vector2(220f, 220f), 180f);
        // A text written here before the label starts is kept, since LocalisedLabel translates
        // only while the built English is still showing.
        popup.m_bodyText = CoreLook.Body(panel, "PopupNoConnection.NoConnection", -30f, new Vector2(780f, 200f));
        CoreLook.Button(panel, "PopupNoConnection.Okay", UiPalette.Go, -250f, popup.OnClosedPopUpPressed, 420f);
        return new Template(root);
    }

    static Template ForceConnection()
    {
        var root = CoreLook.Root("PopUpForceConnection");
        var popup = root.AddComponent<PopUpForceConnection>();
        var panel = CoreLook.Frame(root, new Vector2(900f, 780f));
        CoreLook.Picture(panel.Transform, CoreIcons.Signal(), new Vector2(220f, 220f), 190f);
        CoreLook.Body(panel, "PopUpForceConnection.Title", -30f, new Vector2(780f, 200f), 58f);
        CoreLook.Button(panel, "PopUpForceConnection.Okay", UiPalette.Video, -260f, popup.OnRetryPressed, 460f);
        return new Template(root);
    }

    static Template Splash()
    {
        var root = CoreLook.Root("SplashScreen");
        var popup = root.AddComponent<SplashScreenUI>();
        var background = UiBuild.Element("Background", root.Transform).AddComponent<Image>();
        background.Sprite = CoreLook.Gradient(Colour.Hex("#2A2140"), CoreLook.Wall);
        background.RectTransform.Stretch();
        var logo = CoreLook.Picture(root.Transform, CoreIcons.Logo(), new Vector2(760f, 760f), 160f, "Logo");
        // Starts the logo fully transparent. The title is made a child of the logo, so it comes
        // under the same group, and its -500 offset counts from the logo's centre.
        logo.Owner.AddComponent<CanvasGroup>().Alpha = 0f;
        var title = UiBuild.Label(logo.Transform, "VORLIC", 230f, UiPalette.Coin, name: "Title");
        title.OutlineWidth = 22f;
        title.RectTransform.SizeDelta = new Vector2(1000f, 280f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, -500f);
        popup.m_logo = logo;
        return new Template(root);
    }

    static Template LoadingScreen()
    {
        var root = CoreLook.Root("LoadingScreen");
        var screen = root.AddComponent<ZVLoadScreen>();
        var background = UiBuild.Element("Background", root.Transform).AddComponent<Image>();
        background.Sprite = CoreLook.Gradient(CoreLook.WallLight, CoreLook.Wall);
        background.RectTransform.Stretch();
        CoreLook.Picture(root.Transform, CoreIcons.Logo(), new Vector2(520f, 520f), 220f, "Logo");
        // Plain English without a LocalisedLabel, so it changes only when something writes to
        // m_loadingText.
        var label = UiBuild.Label(root.Transform, CoreLook.English("LoadingScreen.Loading"), 70f, name: "Loading");
        label.RectTransform.SizeDelta = new Vector2(900f, 110f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, -420f);
        screen.m_loadingText = label;
        var track = UiBuild.Panel(root.Transform, new Vector2(560f, 40f), CoreLook.Wall.Darker(0.3f), "EmberTrack", shadow: false);
        track.RectTransform.AnchoredPosition = new Vector2(0f, -530f);
        // Leaves a border of 10 at the sides and 8 above and below inside the 560 by 40 track.
        var ember = UiBuild.Panel(track.Transform, new Vector2(540f, 24f), Colour.Hex("#FF5A1F"), "Ember", shadow: false);
        // EmberPulse skips its update while m_graphic is null, so the glow needs this assignment.
        ember.Owner.AddComponent<EmberPulse>().m_graphic = ember;
        return new Template(root);
    }

    static Template Tracking()
    {
        var root = CoreLook.Root("ZVIDFAPopUp");
        var popup = root.AddComponent<ZVIDFAPopUp>();
        var panel = CoreLook.Frame(root, new Vector2(920f, 1060f));
        popup.m_titleText = CoreLook.Ribbon(panel, "IDFA.Title");
        CoreLook.Picture(panel.Transform, CoreIcons.Eye(), new Vector2(240f, 240f), 260f);
        popup.m_descriptionText = CoreLook.Body(panel, "IDFA.Description", 20f, new Vector2(800f, 220f));
        var accept = CoreLook.Button(panel, "IDFA.Accept", UiPalette.Go, -220f, popup.OnAcceptPressed);
        popup.m_acceptText = accept.Owner.GetComponentInChildren<Text>(includeInactive: true);
        var decline = CoreLook.Button(panel, "IDFA.DontAllowButton", CoreLook.WallLight, -400f, popup.OnDeclinePressed, 380f);
        popup.m_declineButton = decline.Owner;
        popup.m_declineText = decline.Owner.GetComponentInChildren<Text>(includeInactive: true);
        // Has the same key, colour, place and width as the decline button, but pressing it runs
        // OnAcceptPressed. Both buttons are handed to the popup as objects and neither is hidden
        // here; keep their looks and positions equal when changing one.
        var fake = CoreLook.Button(panel, "IDFA.DontAllowButton", CoreLook.WallLight, -400f, popup.OnAcceptPressed, 380f);
        popup.m_fakeDeclineButton = fake.Owner;
        popup.m_declineFakeText = fake.Owner.GetComponentInChildren<Text>(includeInactive: true);
        return new Template(root);
    }
}
