/*
 * Builds the interface of the round's end and the duel's HUD in code: objects are created, placed
 * and wired to their screen components. Three methods make a new root, hang labels, pictures and
 * buttons on it, hand the references to the screen's fields and wrap the finished root in a
 * Template, while GameScreenParts adds to a root it is given. Presses go to handlers on the screen
 * component, and motion comes from clips that find their targets by path. Object names are
 * therefore part of the contract: renaming one without its clip path leaves that track with no
 * target.
 */
using Vorlic.Content.Gameplay;
using Vorlic.Engine.Animation;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVGameplay;

namespace Vorlic.Content.Duel;

/// <summary>
/// The screens and popups of the round's end, laid out for 1080x1920: the result with its coins and reward buttons,
/// the champion's offer, the new-item popup with its turning showcase, and the duel's and forging HUD parts.
/// </summary>
public static class DuelScreens
{
    /// <summary>
    /// One tree serves both outcomes: the two titles share a place and the clips choose between
    /// them, while the rematch and accept-defeat buttons wait switched off. The screen component is
    /// added early because the buttons bind to its methods as they are made.
    /// </summary>
    public static Template LevelComplete()
    {
        var root = Root("LevelCompleteScreen");
        var screen = root.AddComponent<LevelCompleteScreen>();
        UiBuild.Dim(root.Transform);
        // The rays are added before the panel so that they lie behind it, centred on the same
        // point, (0, 120). They take no raycasts, or a picture 1900 units wide could catch presses
        // meant for something else.
        var rays = UiBuild.Element("Rays", root.Transform).AddComponent<Image>();
        rays.Sprite = RayBurst.Picture();
        rays.Colour = UiPalette.Coin.WithAlpha(0.4f);
        rays.RaycastTarget = false;
        rays.Place(Anchors.Centre, new Vector2(0f, 120f), new Vector2(1900f, 1900f));
        var panel = UiBuild.Panel(root.Transform, new Vector2(920f, 1040f), name: "Panel");
        panel.RectTransform.AnchoredPosition = new Vector2(0f, 120f);
        var title = UiBuild.Label(panel.Transform, Localised("LevelCompleteScreen.Victory"), 120f, UiPalette.Coin, name: "Title");
        Place(title.RectTransform, new Vector2(0f, 400f), new Vector2(820f, 170f));
        var defeatTitle = UiBuild.Label(panel.Transform, Localised("LevelCompleteScreen.Defeat"), 120f, UiPalette.Rival, name: "DefeatTitle");
        Place(defeatTitle.RectTransform, new Vector2(0f, 400f), new Vector2(820f, 170f));
        // Both titles have the same place and size, so one must be off until a result clip runs
        // and sets which of them is active.
        defeatTitle.Owner.SetActive(false);
        var burst = root.AddComponent<RayBurst>();
        burst.m_rays = rays;
        // RayBurst is given the victory title's object, which the result clips switch on for a win
        // and off for a defeat.
        burst.m_follow = title.Owner;
        var earned = UiBuild.Ink(panel.Transform, Localised("LevelCompleteScreen.Earned"), 56f, name: "Earned");
        Place(earned.RectTransform, new Vector2(0f, 250f), new Vector2(700f, 80f));
        var coin = UiBuild.Element("Coin", panel.Transform).AddComponent<Image>();
        coin.Sprite = Vorlic.Content.Forge.CoinIcon.Sprite();
        Place(coin.RectTransform, new Vector2(-190f, 120f), new Vector2(130f, 130f));
        var coins = UiBuild.Label(panel.Transform, "0", 130f, name: "Coins");
        // Left alignment keeps the number beside the coin whatever its length: the coin's right
        // edge is at -190 + 65 = -125 and the text box starts at 110 - 220 = -110, a gap of 15.
        coins.Alignment = TextAnchor.MiddleLeft;
        Place(coins.RectTransform, new Vector2(110f, 120f), new Vector2(440f, 160f));

        var badge = UiBuild.Panel(panel.Transform, new Vector2(260f, 110f), UiPalette.Rival, "Special");
        // Tilted on the panel's top right corner, clear of the title.
        badge.RectTransform.AnchoredPosition = new Vector2(400f, 530f);
        badge.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f);
        UiBuild.Label(badge.Transform, "X2.0", 72f, name: "Multiplier").RectTransform.Stretch();

        var rematch = PopupLook.VideoButton(panel.Transform, Localised("LevelCompleteScreen.Rematch"), new Vector2(640f, 170f), "Rematch");
        RectOf(rematch).AnchoredPosition = new Vector2(0f, -110f);
        rematch.OnClick.AddListener(screen.OnRematchPressed);
        // Shown only after a defeat: each showing is one offer of the rematch video.
        var offered = rematch.Owner.AddComponent<RewardAdOfferedTrigger>();
        offered.m_triggerOnStart = false;
        offered.m_triggerOnEnable = true;
        // The power the rematch adds, on a tilted gold tag over the button's corner.
        var tag = UiBuild.Panel(rematch.Owner.Transform, new Vector2(190f, 92f), UiPalette.Coin, "BonusTag");
        // The tag covers a corner of the rematch button, so it must let presses through to the
        // button beneath.
        tag.RaycastTarget = false;
        tag.RectTransform.AnchoredPosition = new Vector2(270f, 82f);
        tag.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.15f);
        var bonus = UiBuild.Label(tag.Transform, "+0", 60f, name: "Bonus");
        // A bonus with many digits gets smaller instead of running over the tag, which is only 190
        // wide.
        bonus.ShrinkToFit = true;
        bonus.Fill(8f);
        // A pill of its own under the rematch, in the colour of defeat: the way on without a video must be plain to see.
        var defeat = UiBuild.PillButton(panel.Transform, Localised("LevelCompleteScreen.AcceptDefeat"), UiPalette.Rival, new Vector2(520f, 140f), "AcceptDefeat");
        RectOf(defeat).AnchoredPosition = new Vector2(0f, -330f);
        defeat.OnClick.AddListener(screen.OnAcceptDefeatPressed);

        // The reward buttons are centred at -220, halfway between the rematch at -110 and the
        // accept-defeat pill at -330. The two sets compete for the same part of the panel, so they
        // are not meant to be seen together.
        var buttons = RewardButtons.Build(panel.Transform, new Vector2(0f, -220f));
        screen.m_coinRewardText = coins;
        screen.m_rematchButton = rematch.Owner;
        screen.m_acceptDefeatButton = defeat.Owner;
        screen.m_rematchPowerAdditionText = bonus;
        screen.m_specialOpponentMultiplier = badge.Owner;
        screen.m_videoEarningsButtons = buttons;
        // Switched off last, once listeners and references are in place. Enabling the rematch is
        // what fires its offer trigger, so a button left active here could count an offer with no
        // defeat behind it.
        rematch.Owner.SetActive(false);
        defeat.Owner.SetActive(false);
        // The clips are named by the screen's own constants, so the states it asks for and the
        // states built here cannot drift apart. The third shows the defeat title like the second
        // but holds the panel at full size, with no second spring.
        screen.m_animator = PopupLook.Animate(root, ResultClip(LevelCompleteScreen.ANIM_INTRO_WIN, won: true, spring: true),
            ResultClip(LevelCompleteScreen.ANIM_INTRO_FAIL, won: false, spring: true), ResultClip(LevelCompleteScreen.ANIM_FAIL_PROGRESS, won: false, spring: false));
        return new Template(root);
    }

    /// <summary>A result state: the panel springs in (or stays), showing the victory or the defeat title.</summary>
    static AnimationClip ResultClip(string name, bool won, bool spring)
    {
        // The spring starts at 0.6 of full size, overshoots to 1.06 at time 0.2 and settles at 1
        // by 0.35. The flat curve lasts just as long, so each result clip has the same length. The
        // same curve drives x and y, while z stays at 1.
        var scale = spring ? AnimationCurve.Through((0f, 0.6f), (0.2f, 1.06f), (0.35f, 1f)) : AnimationCurve.Constant(0f, 0.35f, 1f);
        return new AnimationClip(name)
            .Track("Panel", AnimatedProperty.Scale, scale, scale, AnimationCurve.Constant(0f, 0.35f, 1f))
            .Track("Panel/Title", AnimatedProperty.Active, AnimationCurve.Constant(0f, 0.35f, won ? 1f : 0f))
            .Track("Panel/DefeatTitle", AnimatedProperty.Active, AnimationCurve.Constant(0f, 0.35f, won ? 0f : 1f));
    }

    /// <summary>
    /// The offer has no panel or dimming of its own. Its texts and buttons hang in one group
    /// anchored to the middle of the bottom edge, 420 units up, so it keeps its distance from that
    /// edge on taller screens.
    /// </summary>
    public static Template SpecialOpponent()
    {
        var root = Root("SpecialOpponentScreen");
        var screen = root.AddComponent<SpecialOpponentScreen>();
        var group = UiBuild.Element("Buttons", root.Transform);
        var rect = group.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 0f);
        Place(rect, new Vector2(0f, 420f), new Vector2(1000f, 700f));
        var title = UiBuild.Label(group.Transform, Localised("SpecialOpponent.Title"), 96f, UiPalette.Coin, name: "Title");
        Place(title.RectTransform, new Vector2(0f, 280f), new Vector2(960f, 140f));
        var multiplier = UiBuild.Label(group.Transform, "x2", 150f, UiPalette.Coin, name: "Multiplier");
        Place(multiplier.RectTransform, new Vector2(0f, 130f), new Vector2(500f, 170f));
        var accept = PopupLook.VideoButton(group.Transform, Localised("SpecialOpponent.ButtonAccept"), new Vector2(640f, 170f), "Accept");
        RectOf(accept).AnchoredPosition = new Vector2(0f, -60f);
        accept.OnClick.AddListener(screen.AcceptPressed);
        // The trigger's flags keep their defaults here, unlike the rematch button's, which are set
        // to fire on enabling and not on start.
        accept.Owner.AddComponent<RewardAdOfferedTrigger>();
        var reject = UiBuild.Label(group.Transform, Localised("SpecialOpponent.Reject"), 54f, name: "Reject");
        Place(reject.RectTransform, new Vector2(0f, -230f), new Vector2(500f, 90f));
        // A label takes no press by itself: the refusal is the only answer that needs no video, so it must be hit.
        reject.RaycastTarget = true;
        reject.Owner.AddComponent<Button>().OnClick.AddListener(screen.RejectedPressed);
        screen.m_multiplierText = multiplier;
        // The group holds the title and the multiplier as well as both answers, so switching this
        // one object hides or shows the whole offer.
        screen.m_buttonGroup = group;
        return new Template(root);
    }

    /// <summary>
    /// The title and item name are left empty and their labels handed to the popup, since the tree
    /// is built before any item is known. Frame supplies the root and the 900x1200 panel that the
    /// offsets below are measured from.
    /// </summary>
    public static Template NewItem()
    {
        var (root, panel) = PopupLook.Frame("PopUpNewItemUnlocked", new Vector2(900f, 1200f));
        var popup = root.AddComponent<PopupNewItemUnlocked>();
        PopupLook.Animate(root);
        var title = UiBuild.Label(panel.Transform, "", 92f, UiPalette.Coin, name: "Title");
        Place(title.RectTransform, new Vector2(0f, 480f), new Vector2(820f, 130f));
        var name = UiBuild.Label(panel.Transform, "", 72f, name: "Name");
        Place(name.RectTransform, new Vector2(0f, 360f), new Vector2(820f, 100f));
        // The turning item stands in a gold-framed window, like a prize in a case.
        var frame = UiBuild.Panel(panel.Transform, new Vector2(592f, 592f), UiPalette.Coin, "ShowcaseFrame");
        // The frame and the window share a centre, so the gold rim is (592 - 560) / 2 = 16 units
        // wide on each side. The frame must be created before the window, or it would cover it.
        frame.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        frame.RaycastTarget = false;
        var window = UiBuild.Panel(panel.Transform, new Vector2(560f, 560f), UiPalette.Ink.Lighter(0.12f), "Showcase", shadow: false);
        window.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        var picture = UiBuild.Element("Picture", window.Transform).AddComponent<RawImage>();
        picture.RaycastTarget = false;
        picture.RectTransform.Stretch();
        popup.Owner.AddComponent<ShowcasePicture>().m_picture = picture;
        var claim = PopupLook.VideoButton(panel.Transform, Localised("NewItemUnlock.Claim"), new Vector2(600f, 170f), "Claim");
        RectOf(claim).AnchoredPosition = new Vector2(0f, -380f);
        claim.OnClick.AddListener(popup.OnClaimPressed);
        var free = UiBuild.PillButton(panel.Transform, Localised("NewItemUnlock.Claim"), UiPalette.Go, new Vector2(600f, 170f), "ClaimFree");
        // This lies exactly over the video claim button, with the same size and words. The two are
        // alternatives, told apart by colour and handler, and the popup holds both objects so that
        // it can switch between them.
        RectOf(free).AnchoredPosition = new Vector2(0f, -380f);
        free.OnClick.AddListener(popup.OnClaimFreePressed);
        var noThanks = UiBuild.Label(panel.Transform, Localised("NewItemUnlock.Missout"), 52f, UiPalette.Ink.Lighter(0.35f), name: "NoThanks");
        noThanks.OutlineWidth = 0f;
        // The label's box runs from -575 to -495: 30 units below the claim buttons, which end at
        // -465, and 25 above the panel's lower edge at -600.
        Place(noThanks.RectTransform, new Vector2(0f, -535f), new Vector2(400f, 80f));
        // A label takes no press by itself.
        noThanks.RaycastTarget = true;
        noThanks.Owner.AddComponent<Button>().OnClick.AddListener(popup.OnNoThanksPressed);
        popup.m_titleText = title;
        popup.m_toolNameText = name;
        popup.m_claimButton = claim.Owner;
        popup.m_claimFreeButton = free.Owner;
        popup.m_noThanksButton = noThanks.Owner;
        return new Template(root);
    }

    /// <summary>
    /// The game screen's duel parts: both powers under the station pips, each with its smith's and weapon's pictures,
    /// and the duel's panels with their hit counts.
    /// </summary>
    public static void GameScreenParts(SceneObject root, GameScreen screen)
    {
        GameplayParts(root);
        var bar = UiBuild.Element("PowerDisplay", root.Transform);
        var rect = bar.GetComponent<RectTransform>()!;
        // Both anchors sit at the middle of the top edge, so the negative y below is a distance
        // down from the top of the screen, whatever its height.
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        Place(rect, new Vector2(0f, -300f), new Vector2(1000f, 200f));
        var display = bar.AddComponent<PowerDisplayScreen>();
        var (playerFace, playerWeapon, playerPower) = Side(bar.Transform, -250f, UiPalette.Go, "Player");
        var (rivalFace, rivalWeapon, rivalPower) = Side(bar.Transform, 250f, UiPalette.Rival, "Rival");
        var versus = UiBuild.Label(bar.Transform, "VS", 64f, UiPalette.Coin, name: "Versus");
        Place(versus.RectTransform, Vector2.Zero, new Vector2(140f, 100f));
        // The two faces need different components: the player's icon is an Image and the rival's a
        // RawImage. That is why Side hands back the bare face object and leaves the choice to this
        // method.
        display.m_playerIcon = playerFace.AddComponent<Image>();
        display.m_playerWeapIcon = playerWeapon;
        display.m_playerPowerText = playerPower;
        display.m_opponentIcon = rivalFace.AddComponent<RawImage>();
        display.m_opponentWeapIcon = rivalWeapon;
        display.m_opponentPowerText = rivalPower;
        display.m_animator = PowerDisplayMotion(bar);

        var hud = UiBuild.Element("SlicingHUD", root.Transform);
        var hudRect = hud.GetComponent<RectTransform>()!;
        hudRect.AnchorMin = new Vector2(0.5f, 1f);
        hudRect.AnchorMax = new Vector2(0.5f, 1f);
        // The hit counts hang 240 units lower than the power bar, from the same top edge. Moving
        // one bar means checking the other.
        Place(hudRect, new Vector2(0f, -540f), new Vector2(1000f, 160f));
        var slicing = hud.AddComponent<SlicingScreen>();
        var hits = UiBuild.Element("Hits", hud.Transform);
        hits.GetComponent<RectTransform>()!.Stretch();
        var mine = UiBuild.Label(hits.Transform, "", 60f, UiPalette.Go, name: "PlayerHits");
        Place(mine.RectTransform, new Vector2(-250f, 0f), new Vector2(420f, 100f));
        var theirs = UiBuild.Label(hits.Transform, "", 60f, UiPalette.Rival, name: "RivalHits");
        Place(theirs.RectTransform, new Vector2(250f, 0f), new Vector2(420f, 100f));
        slicing.m_hitsParent = hits;
        slicing.m_playerHitsText = mine;
        slicing.m_opponentHitsText = theirs;
        // Only the child holding the counts is switched off. SlicingScreen sits on the parent,
        // which stays active, so it can still run and turn the counts on.
        hits.SetActive(false);
    }

    /// <summary>The kit's part of the game screen: the coin counter in the corner.</summary>
    static void GameplayParts(SceneObject root) => Forge.ForgeScreens.CoinCounter(root.Transform);

    /// <summary>
    /// The powers stay out of sight until the rival is known, then pop in one after the other; the player's side
    /// swells as a rematch bonus lands, and all of it shrinks away as the duel begins.
    /// </summary>
    static UIAnimator PowerDisplayMotion(SceneObject bar)
    {
        // Holds the part at zero until its start, then overshoots and settles 0.3 later. For the
        // rival, with start 0.24, the scale is 0 up to 0.24, 1.12 at 0.42 and 1 at 0.54.
        static AnimationCurve Pop(float start) =>
            AnimationCurve.Through((0f, 0f), (start, 0f), (start + 0.18f, 1.12f), (start + 0.3f, 1f));
        static AnimationClip Scaled(string name, (string Path, AnimationCurve Curve)[] parts)
        {
            // Makes one clip with a scale track for each listed part, using the curve for x and y
            // and keeping z at 1. A part that is not listed gets no track in that clip.
            var clip = new AnimationClip(name);
            foreach (var (path, curve) in parts)
                clip.Track(path, AnimatedProperty.Scale, curve, curve, AnimationCurve.Constant(0f, 0.01f, 1f));
            return clip;
        }

        // These are paths below the bar and must match the names given to Side and to the versus
        // label.
        string[] sides = ["Player", "Versus", "Rival"];
        var hidden = Scaled("PowerDisplay-Hidden", [.. sides.Select(p => (p, AnimationCurve.Constant(0f, 0.01f, 0f)))]);
        var intro = Scaled(PowerDisplayScreen.ANIM_POWERDISPLAY_INTRO, [("Player", Pop(0f)), ("Versus", Pop(0.12f)), ("Rival", Pop(0.24f))]);
        var idle = Scaled(PowerDisplayScreen.ANIM_POWERDISPLAY_IDLE, [.. sides.Select(p => (p, AnimationCurve.Constant(0f, 0.01f, 1f)))]);
        var outro = Scaled(PowerDisplayScreen.ANIM_POWERDISPLAY_OUTRO, [.. sides.Select(p => (p, AnimationCurve.Through((0f, 1f), (0.1f, 1.08f), (0.3f, 0f))))]);
        // Only the player's card has a track here, because a rematch adds power to that side
        // alone.
        var bonus = Scaled(PowerDisplayScreen.ANIM_BONUS_POWER, [("Player", AnimationCurve.Through((0f, 1f), (0.2f, 1.3f), (0.45f, 0.95f), (0.6f, 1f)))]);
        var animator = bar.AddComponent<Animator>();
        animator.Controller = AnimatorController.OfClips(hidden, intro, idle, outro, bonus);
        var ui = bar.AddComponent<UIAnimator>();
        // The controller gets the clips and the UIAnimator gets their names, so a new state has to
        // be added to both lists.
        foreach (var clip in new[] { hidden, intro, idle, outro, bonus })
            ui.AddState(clip.Name);
        return ui;
    }

    /// <summary>
    /// Both sides use the same layout, not a mirrored one: face on the left, power in the middle,
    /// weapon on the right. The name becomes the card's path in the power display's clips, so it
    /// has to be one those clips use.
    /// </summary>
    static (SceneObject Face, RawImage Weapon, Text Power) Side(Transform parent, float x, Colour colour, string name)
    {
        var card = UiBuild.Panel(parent, new Vector2(400f, 170f), colour.Darker(0.25f), name);
        card.RectTransform.AnchoredPosition = new Vector2(x, 0f);
        var face = UiBuild.Element("Face", card.Transform);
        Place(face.GetComponent<RectTransform>()!, new Vector2(-130f, 0f), new Vector2(130f, 130f));
        var weapon = UiBuild.Element("Weapon", card.Transform).AddComponent<RawImage>();
        Place(weapon.RectTransform, new Vector2(135f, 0f), new Vector2(110f, 110f));
        var power = UiBuild.Label(card.Transform, "0", 80f, name: "Power");
        Place(power.RectTransform, new Vector2(5f, 0f), new Vector2(170f, 110f));
        return (face, weapon, power);
    }

    /// <summary>
    /// The root stretches over its whole parent, so children anchored to an edge or the centre
    /// follow the real screen size.
    /// </summary>
    static SceneObject Root(string name)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    /// <summary>
    /// Falls back to the key itself when there is no localisation service or the lookup gives null,
    /// so a missing text shows up as its key. The lookup runs while the tree is being built, and
    /// the label receives a finished string.
    /// </summary>
    static string Localised(string key) => ZVCore.Umbrella.Localisation?.GetLocalisedString(key) ?? key;

    /// <summary>
    /// The owner must have a RectTransform: the mark after the call only quiets the compiler, and a
    /// null would fail at the caller's first use.
    /// </summary>
    static RectTransform RectOf(Component c) => c.Owner.GetComponent<RectTransform>()!;

    /// <summary>
    /// Leaves the anchors alone, so a caller that needs other anchors sets them itself, as the
    /// power bar and the champion's offer do.
    /// </summary>
    static void Place(RectTransform rect, Vector2 at, Vector2 size)
    {
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
    }
}
