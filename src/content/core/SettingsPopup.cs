/*
 * Builds two UI templates in code, the settings popup and the gear button, and registers their
 * builders under resource paths. Build lays out the panel, stores its parts in the fields of
 * PopUpSettings and binds each press to one of that component's methods. Row makes the line of
 * icon and switch used for both sound and haptics, and gives the switch an animator from
 * SwitchController. The clips of that controller move the knob through SwitchKnob, so the object
 * name, travel and state names used in Row have to agree with them.
 */
using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVUserInterface;

namespace Vorlic.Content.Core;

/// <summary>The settings popup and the gear button that opens it.</summary>
public static class SettingsPopup
{
    public const string SETTINGS_BUTTON = "Prefabs/UI/SettingsButton";
    /// <summary>
    /// Distance from the track's middle to the knob's place at either end. The knob is 96 wide in a
    /// track of 230, so its outer edge reaches 58 + 48 = 106 of the half width 115 and leaves a rim
    /// of 9.
    /// </summary>
    const float KNOB_TRAVEL = 58f;
    static readonly Colour s_offTrack = Colour.Hex("#8C7A6B");

    public static void Register()
    {
        // Hands over the builder methods, not finished templates, so Resources decides when they
        // run.
        Resources.Register(PopUpSettings.PREFAB_NAME, Build);
        Resources.Register(SETTINGS_BUTTON, Button);
    }

    static Template Build()
    {
        var root = CoreLook.Root("PopUpSettings");
        // Added before the panel's contents, because the rows and buttons below bind their presses
        // to this instance and fill its fields.
        var popup = root.AddComponent<PopUpSettings>();
        var panel = CoreLook.Frame(root, new Vector2(900f, 1000f));
        CoreLook.Ribbon(panel, "PopUpSettings.Title");
        popup.m_soundToggle = Row(panel, "SoundRow", CoreIcons.Speaker(), 250f, popup.OnSoundTogglePressed).GetComponent<UIAnimator>();
        var hapticRow = Row(panel, "HapticRow", CoreIcons.Vibrate(), 70f, popup.OnHapticTogglePressed);
        // Row returns the switch, whose parent is the whole line. The group has to be that parent,
        // so that hiding it takes the icon away along with the switch.
        popup.m_hapticToggleGroup = hapticRow.Transform.Parent!.Owner;
        popup.m_hapticToggle = hapticRow.GetComponent<UIAnimator>();

        var mail = UiBuild.PillButton(panel.Transform, "", UiPalette.Video, new Vector2(520f, 150f), "Contact");
        mail.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -120f);
        mail.OnClick.AddListener(popup.OnEmailPressed);
        // The picture goes on the button's inner face and the text label is turned off, which
        // leaves the envelope alone. Both children are looked up by name, so a renamed child would
        // break this step.
        var face = mail.Owner.Transform.Find("Face")!;
        CoreLook.Picture(face, CoreIcons.Envelope(), new Vector2(110f, 110f), 0f, "Envelope");
        face.Find("Label")!.Owner.SetActive(false);
        popup.m_feedbackButton = mail.Owner;

        // This button and the next stand at the same height and width, so they cover each other
        // while both are active. The popup holds the object of each and can switch them
        // separately.
        popup.m_privacyPolicyButton = CoreLook.Button(panel, "PopUpSettings.PrivacyPolicy", CoreLook.WallLight, -310f, popup.OnPrivacyPolicyPressed, 620f).Owner;
        popup.m_restorePurchasesButton = CoreLook.Button(panel, "Settings.RestorePurchases", CoreLook.WallLight, -310f, popup.OnRestorePurchases, 620f).Owner;

        var close = UiBuild.PillButton(panel.Transform, "X", UiPalette.Rival, new Vector2(130f, 130f), "Close");
        var closeRect = close.Owner.GetComponent<RectTransform>()!;
        // Anchored to the panel's upper right corner and moved 40 inwards on both axes, so it
        // keeps to the corner if the panel's size changes.
        closeRect.AnchorMin = closeRect.AnchorMax = Vector2.One;
        closeRect.AnchoredPosition = new Vector2(-40f, -40f);
        close.OnClick.AddListener(popup.OnClosePressed);
        return new Template(root);
    }

    /// <summary>A row with an icon on the left and a sliding switch on the right; returns the switch.</summary>
    static SceneObject Row(RectTransform panel, string name, Vorlic.Engine.Graphics.Sprite icon, float y, Action onPress)
    {
        var row = UiBuild.Element(name, panel.Transform);
        row.GetComponent<RectTransform>()!.SizeDelta = new Vector2(720f, 160f);
        row.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, y);
        var badge = UiBuild.Panel(row.Transform, new Vector2(150f, 150f), CoreLook.WallLight, "Badge", shadow: false);
        badge.RectTransform.AnchoredPosition = new Vector2(-260f, 0f);
        CoreLook.Picture(badge.Transform, icon, new Vector2(110f, 110f), 0f);

        var toggle = UiBuild.Panel(row.Transform, new Vector2(230f, 116f), s_offTrack, "Switch", shadow: false);
        toggle.RectTransform.AnchoredPosition = new Vector2(220f, 0f);
        var knob = UiBuild.Element("Knob", toggle.Transform).AddComponent<Image>();
        knob.Sprite = UiSprites.Circle(64);
        knob.Colour = Colour.White;
        // The knob takes no presses itself, so they land on the track, which carries the button.
        knob.RaycastTarget = false;
        knob.RectTransform.SizeDelta = new Vector2(96f, 96f);
        // The same place that SwitchKnob gives for a fill of 0, -58 + 2 * 58 * 0 = -58, so the
        // switch starts in its off position.
        knob.RectTransform.AnchoredPosition = new Vector2(-KNOB_TRAVEL, 0f);
        knob.Owner.AddComponent<DropShadow>();
        // The knob's mover sits on an object of its own: the track's image would otherwise take the clips' fill.
        var slider = UiBuild.Element("KnobSlider", toggle.Transform).AddComponent<SwitchKnob>();
        slider.m_knob = knob.RectTransform;
        // Has to be the distance used for the knob's start above; a fill of 1 then puts the knob
        // at -58 + 116 = 58.
        slider.m_travel = KNOB_TRAVEL;
        toggle.Owner.AddComponent<Button>().OnClick.AddListener(onPress);
        var animator = toggle.Owner.AddComponent<Animator>();
        // The animator sits on the track, and the clips find KnobSlider by name among its
        // children, so renaming that object would stop the slide.
        animator.Controller = SwitchController();
        var ui = toggle.Owner.AddComponent<UIAnimator>();
        // The same four constants name the states in SwitchController; the two lists have to stay
        // in step.
        foreach (var state in new[] { PopUpSettings.ANIM_ON, PopUpSettings.ANIM_OFF, PopUpSettings.ANIM_SLIDEON, PopUpSettings.ANIM_SLIDEOFF })
            ui.AddState(state);
        return toggle.Owner;
    }

    // Still states show the switch's value; the slides move the knob over and turn the track green or grey.
    static AnimatorController SwitchController()
    {
        var on = Colour.Hex("#4CD964");
        // Holds one value: the curves are flat from 0 to 0.1 seconds and the clip loops. The fill
        // is 0 for off and 1 for on, and the colour takes four curves, with alpha kept at 1.
        AnimationClip Still(string name, float x, Colour c) => new AnimationClip(name, loop: true)
            .Track("KnobSlider", AnimatedProperty.Fill, AnimationCurve.Constant(0f, 0.1f, x))
            .Track("", AnimatedProperty.Colour, AnimationCurve.Constant(0f, 0.1f, c.R), AnimationCurve.Constant(0f, 0.1f, c.G), AnimationCurve.Constant(0f, 0.1f, c.B), AnimationCurve.Constant(0f, 0.1f, 1f));
        // Runs from the values of one still state to those of the other in 0.18 seconds, so
        // nothing jumps at either end. When sliding on, the fill is 0.5 at 0.09 seconds and the
        // knob is at -58 + 116 * 0.5 = 0, the middle of the track.
        AnimationClip Slide(string name, float from, float to, Colour a, Colour b) => new AnimationClip(name)
            .Track("KnobSlider", AnimatedProperty.Fill, AnimationCurve.EaseInOut(0f, from, 0.18f, to))
            .Track("", AnimatedProperty.Colour, AnimationCurve.Linear(0f, a.R, 0.18f, b.R), AnimationCurve.Linear(0f, a.G, 0.18f, b.G), AnimationCurve.Linear(0f, a.B, 0.18f, b.B), AnimationCurve.Constant(0f, 0.18f, 1f));
        var controller = new AnimatorController("Switch");
        var layer = controller.BaseLayer;
        var off = layer.AddState(PopUpSettings.ANIM_OFF, Still(PopUpSettings.ANIM_OFF, 0f, s_offTrack));
        layer.AddState(PopUpSettings.ANIM_ON, Still(PopUpSettings.ANIM_ON, 1f, on));
        // A slide plays once and then passes by itself to the still state that holds its end
        // values, so a caller only has to start the slide.
        layer.AddState(PopUpSettings.ANIM_SLIDEON, Slide(PopUpSettings.ANIM_SLIDEON, 0f, 1f, s_offTrack, on)).To(PopUpSettings.ANIM_ON).AtExit();
        layer.AddState(PopUpSettings.ANIM_SLIDEOFF, Slide(PopUpSettings.ANIM_SLIDEOFF, 1f, 0f, on, s_offTrack)).To(PopUpSettings.ANIM_OFF).AtExit();
        // Matches the knob's place and the track colour set in Row, so the switch does not jump
        // when the animator starts.
        layer.DefaultState = off;
        return controller;
    }

    static Template Button()
    {
        var root = SceneObject.CreateDetached("SettingsButton");
        root.Layer = Layers.UI;
        // The root is as large as the pill button inside it, so a layout that measures the root
        // reserves the right space.
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(150f, 150f);
        var settings = root.AddComponent<SettingsButton>();
        var button = UiBuild.PillButton(root.Transform, "", CoreLook.WallLight, new Vector2(150f, 150f), "Gear");
        button.OnClick.AddListener(settings.OnPress);
        var face = button.Owner.Transform.Find("Face")!;
        face.Find("Label")!.Owner.SetActive(false);
        CoreLook.Picture(face, CoreIcons.Gear(), new Vector2(104f, 104f), 0f, "GearIcon");
        return new Template(root);
    }
}
