/*
 * Registers the house ads' button templates and page texts under the keys that the promo states
 * define. The HouseAdButtons methods share one path: Region makes an anchored root, a controller
 * is added where the button needs one, the visible children are built, and their objects are
 * assigned to the controller's fields before the root is wrapped in a Template. Starting
 * visibility is set in the same pass. HouseAdsTexts supplies the words that those templates ask
 * for by key.
 */
using Vorlic.Content.Ads;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;
using ZVXPromo.UI;

namespace Vorlic.Content.HouseAds;

/// <summary>The buttons that lie over a house ad's picture, and the scripts given to its web pages.</summary>
public sealed class HouseAdsContent : IContentArea
{
    /// <summary>The word the page library reads to know where it runs.</summary>
    public const string PLATFORM_TAG = "desktop";

    public void Register()
    {
        // The builder methods themselves are passed, not their results, so Register builds no
        // template. The keys come from the promo classes and must stay theirs for a lookup to
        // match.
        Resources.Register(XPromoNativeState.CTA_PREFAB, HouseAdButtons.CallToAction);
        Resources.Register(XPromoNativeState.SKIP_BUTTON, HouseAdButtons.Skip);
        Resources.Register(XPromoNativeState.CLOSE_BUTTON, HouseAdButtons.Close);
        Resources.Register(XPromoNativeState.AUDIO_BUTTON, HouseAdButtons.Audio);
        Resources.Register(XPromoNativeState.INFO_BUTTON, HouseAdButtons.Info);
        Resources.RegisterText(XPromoHTMLState.MRAID_SCRIPT, () => HouseAdScripts.Mraid);
        Resources.RegisterText(XPromoHTMLState.INJECT_SCRIPT, () => HouseAdScripts.Inject);
        Resources.RegisterText(XPromoHTMLState.PLATFORM_TAG, () => PLATFORM_TAG);
    }
}

/// <summary>The house ads' own words.</summary>
public sealed class HouseAdsTexts : ITextSource
{
    /// <summary>
    /// Section and key, joined by a dot, make the names given to AdsUi.Localised, such as
    /// "HouseAds.PlayNow". Renaming one here means changing the builder that uses it too.
    /// </summary>
    public IEnumerable<(string Section, string Key, string Text)> Texts =>
    [
        ("HouseAds", "PlayNow", "PLAY NOW"),
        ("HouseAds", "Skip", "SKIP"),
        ("HouseAds", "Privacy", "PRIVACY"),
    ];
}

/// <summary>
/// The house ad's button templates. Each root keeps its own anchors, which the stage fills exactly: the call to
/// action along the bottom, skip at the top left, close at the top right, sound and info just above the call to action.
/// </summary>
static class HouseAdButtons
{
    static readonly Colour s_ring = Colour.White;
    static readonly Colour s_disc = new(0.08f, 0.05f, 0.15f, 0.55f);

    /// <summary>
    /// With both offsets at zero the rectangle is exactly the part of its parent between the
    /// anchors, whatever the screen size. For the call to action, 0.14 to 0.86 is 72% of the width;
    /// y counts from the bottom, so 0.93 to 0.98 lies near the top.
    /// </summary>
    static (SceneObject Root, RectTransform Rect) Region(string name, Vector2 min, Vector2 max)
    {
        var root = AdsUi.DetachedRoot(name);
        var rect = root.GetComponent<RectTransform>()!;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return (root, rect);
    }

    public static Template CallToAction()
    {
        var (root, _) = Region("CTA_prefab", new Vector2(0.14f, 0.035f), new Vector2(0.86f, 0.115f));
        var button = UiBuild.PillButton(root.Transform, "PLAY NOW", UiPalette.Go, new Vector2(780f, 150f), "CTAButton");
        // Stretched, the pill follows its region; the 780 by 150 above does not fix its final
        // size.
        button.Owner.GetComponent<RectTransform>()!.Stretch();
        AdsUi.Localised(button.Owner.GetComponentInChildren<Text>()!, "HouseAds.PlayNow");
        return new Template(root);
    }

    public static Template Skip()
    {
        var (root, _) = Region("SkipButton", new Vector2(0.03f, 0.93f), new Vector2(0.3f, 0.98f));
        var counter = root.AddComponent<SkipCounterController>();
        // The countdown is built before the button, so the button comes later among the root's
        // children and is drawn over it.
        Countdown(root.Transform, counter, Anchors.Left);
        var button = UiBuild.PillButton(root.Transform, "SKIP", UiPalette.Video, new Vector2(290f, 96f), "Button");
        button.Owner.GetComponent<RectTransform>()!.Stretch();
        AdsUi.Localised(button.Owner.GetComponentInChildren<Text>()!, "HouseAds.Skip");
        // The counter gets the button's object because it is the whole object that is hidden: at
        // first only the timer disc can be seen.
        counter.m_button = button.Owner;
        button.Owner.SetActive(false);
        return new Template(root);
    }

    public static Template Close()
    {
        var (root, _) = Region("CloseButton", new Vector2(0.86f, 0.93f), new Vector2(0.97f, 0.98f));
        var counter = root.AddComponent<CloseCounterController>();
        Countdown(root.Transform, counter, Anchors.Right);
        var button = UiBuild.PillButton(root.Transform, "X", UiPalette.Rival, new Vector2(96f, 96f), "Button");
        // Placed at a fixed 96 by 96 instead of stretched, the pill stays as wide as it is high
        // and covers the same spot as the countdown disc, which has the same side, offset and
        // size.
        button.Place(Anchors.Right, Vector2.Zero, new Vector2(96f, 96f));
        counter.m_button = button.Owner;
        button.Owner.SetActive(false);
        return new Template(root);
    }

    /// <summary>A dark disc with a white ring that empties as the seconds in its middle count down.</summary>
    static void Countdown(Transform parent, BaseTimerCount counter, Vector2 side)
    {
        var disc = UiBuild.Element("Timer", parent).AddComponent<Image>();
        disc.Sprite = UiSprites.Circle(48);
        disc.Colour = s_disc;
        disc.Place(side, Vector2.Zero, new Vector2(96f, 96f));
        var ring = UiBuild.Element("Ring", disc.Transform).AddComponent<Image>();
        ring.Sprite = HouseAdIcons.Ring();
        // A filled image draws only the share given by its fill amount, here as an arc starting at
        // the top. With a plain image type the ring would stay whole during the countdown.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.Colour = s_ring;
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch();
        var text = UiBuild.Label(disc.Transform, "", 52f, name: "Count");
        text.Fill(14f);
        // The counter takes the ring's object, not the disc's, so the dark background is no part
        // of what it drives.
        counter.m_timerSprite = ring.Owner;
        counter.m_timerText = text.Owner;
    }

    public static Template Audio()
    {
        var (root, _) = Region("AudioButton", new Vector2(0.03f, 0.13f), new Vector2(0.12f, 0.18f));
        var controller = root.AddComponent<AdAudioController>();
        var button = Round(root.Transform, "Button");
        var on = Icon(button.Transform, "AudioOn", HouseAdIcons.Speaker(true));
        var off = Icon(button.Transform, "AudioOff", HouseAdIcons.Speaker(false));
        // Both icons lie on the same spot, so one must start inactive. The template starts with
        // the sound shown as on.
        off.SetActive(false);
        controller.m_AudioOnGB = on;
        controller.m_AudioOffGB = off;
        button.OnClick.AddListener(controller.ToggleAudio);
        return new Template(root);
    }

    public static Template Info()
    {
        var (root, _) = Region("InfoButton", new Vector2(0.88f, 0.13f), new Vector2(0.97f, 0.18f));
        var controller = root.AddComponent<InfoButtonController>();
        var button = Round(root.Transform, "Button");
        Icon(button.Transform, "InfoIcon", HouseAdIcons.Info());
        // A press on the round button goes to the controller, which holds the hidden policy object
        // and its link through the fields set below.
        button.OnClick.AddListener(controller.OpenPolicy);

        var policy = UiBuild.Element("Policy", root.Transform);
        // The region begins at 0.88 of the width, so the 300 wide link is moved 110 to the left,
        // away from the screen's right edge.
        policy.GetComponent<RectTransform>()!.Place(Anchors.Top, new Vector2(-110f, 80f), new Vector2(300f, 90f));
        var link = UiBuild.PillButton(policy.Transform, "PRIVACY", UiPalette.Video, new Vector2(300f, 90f), "PolicyButton");
        link.Owner.GetComponent<RectTransform>()!.Stretch();
        AdsUi.Localised(link.Owner.GetComponentInChildren<Text>()!, "HouseAds.Privacy");
        policy.SetActive(false);
        controller.m_policyObject = policy;
        controller.m_policyClickButton = link;
        return new Template(root);
    }

    /// <summary>
    /// The disc sits on the same object as the Button and is its target graphic, so it is both the
    /// surface that takes presses and the one that shows the button's state.
    /// </summary>
    static Button Round(Transform parent, string name)
    {
        var obj = UiBuild.Element(name, parent);
        var disc = obj.AddComponent<Image>();
        disc.Sprite = UiSprites.Circle(48);
        disc.Colour = s_disc;
        disc.Place(Anchors.Centre, Vector2.Zero, new Vector2(96f, 96f));
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = disc;
        return button;
    }

    static SceneObject Icon(Transform parent, string name, Sprite sprite)
    {
        var icon = UiBuild.Element(name, parent).AddComponent<Image>();
        icon.Sprite = sprite;
        // The icon lies over the disc and must let presses through to it.
        icon.RaycastTarget = false;
        icon.RectTransform.Stretch();
        // The offsets pull each side in by 18, which leaves a 60 by 60 icon in the 96 wide disc.
        icon.RectTransform.OffsetMin = new Vector2(18f, 18f);
        icon.RectTransform.OffsetMax = new Vector2(-18f, -18f);
        return icon.Owner;
    }
}
