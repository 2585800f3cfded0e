/*
 * Builds the whole prize box screen and returns it as a Template. Build lays out the panel, gives
 * the more-keys button its two clips, and at the end fills the fields of PopUpPrizeBox, the
 * component that receives the presses. That component has to exist before the buttons, which bind
 * to its handlers. The chest grid and the key row are left empty here: the popup gets them
 * together with templates made from PrizeChestCell and PrizeKeyCell.
 */
using Vorlic.Content.Gameplay;
using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>
/// The prize box: the top prize on a card, nine wooden chests in a grid, the keys under them, the more-keys video
/// offer and a quiet no-thanks.
/// </summary>
public static class PrizeBoxPopup
{
    /// <summary>
    /// Same size as the root that PrizeChestCell builds. Three cells with two gaps of 30 take 810
    /// of the grid's 840 width and a fourth would need 1090, so nine chests fall into three rows,
    /// 720 high in a box of 750.
    /// </summary>
    static readonly Vector2 s_cellSize = new(250f, 220f);

    public static Template Build()
    {
        var (root, panel) = PopupLook.Frame("PopUpPrizeBox", new Vector2(960f, 1660f));
        var popup = root.AddComponent<PopUpPrizeBox>();
        PopupLook.Animate(root);

        var title = UiBuild.Label(panel.Transform, Zorvan.GetLocalisedText("PrizeBox.Title"), 104f, name: "Title");
        Place(title.RectTransform, new Vector2(0f, 735f), new Vector2(860f, 140f));

        var card = UiBuild.Panel(panel.Transform, new Vector2(240f, 240f), UiPalette.Ink.Lighter(0.15f), "TopPrize");
        card.RectTransform.AnchoredPosition = new Vector2(-120f, 540f);
        var best = UiBuild.Element("Picture", card.Transform).AddComponent<Image>();
        best.PreserveAspect = true;
        best.RaycastTarget = false;
        Place(best.RectTransform, Vector2.Zero, new Vector2(210f, 210f));
        var caption = UiBuild.Ink(panel.Transform, Zorvan.GetLocalisedText("PrizeBox.TopPrize"), 56f, TextAnchor.MiddleLeft, "TopPrizeCaption");
        Place(caption.RectTransform, new Vector2(170f, 540f), new Vector2(320f, 80f));

        var grid = UiBuild.Element("Cells", panel.Transform).GetComponent<RectTransform>()!;
        Place(grid, new Vector2(0f, 30f), new Vector2(840f, 750f));
        var grid3 = grid.Owner.AddComponent<GridLayoutGroup>();
        grid3.CellSize = s_cellSize;
        grid3.Spacing = new Vector2(30f, 30f);
        grid3.ChildAlignment = TextAnchor.MiddleCenter;

        var keys = UiBuild.Element("Keys", panel.Transform).GetComponent<RectTransform>()!;
        Place(keys, new Vector2(0f, -440f), new Vector2(420f, 120f));
        var row = keys.Owner.AddComponent<GridLayoutGroup>();
        // Three keys of 120 with gaps of 20 take 400 of the row's 420 width.
        row.CellSize = new Vector2(120f, 120f);
        row.Spacing = new Vector2(20f, 0f);
        row.ChildAlignment = TextAnchor.MiddleCenter;

        // The leading spaces push the caption to the right, away from the play icon.
        var more = UiBuild.PillButton(panel.Transform, "    " + Zorvan.GetLocalisedText("PrizeBox.MoreKeys"), UiPalette.Video, new Vector2(560f, 160f), "MoreKeys");
        more.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -600f);
        more.OnClick.AddListener(popup.OnMoreKeysPressed);
        // The icon hangs under the button's child named Face, so this relies on PillButton giving
        // a child that name.
        var play = UiBuild.Element("Play", more.Owner.Transform.Find("Face")).AddComponent<Image>();
        play.Sprite = PlayIcon.Sprite();
        play.RaycastTarget = false;
        Place(play.RectTransform, new Vector2(-170f, 6f), new Vector2(64f, 64f));
        var moreAnimator = more.Owner.AddComponent<Animator>();
        // The clips' names and the states registered below come from the same two constants, which
        // keeps them in step.
        moreAnimator.Controller = AnimatorController.OfClips([MoreKeysIntro(), MoreKeysPulse()]);
        var moreUi = more.Owner.AddComponent<UIAnimator>();
        moreUi.m_animator = moreAnimator;
        moreUi.AddState(PopUpPrizeBox.ANIM_DOUBLEBUTTON_INTRO);
        moreUi.AddState(PopUpPrizeBox.ANIM_DOUBLEBUTTON_PULSE);

        var close = UiBuild.Label(panel.Transform, Zorvan.GetLocalisedText("PrizeBox.NoThanks"), 54f, UiPalette.Ink.Lighter(0.35f), name: "NoThanks");
        close.OutlineWidth = 0f;
        // The label doubles as the button's surface, so it has to take raycasts.
        close.RaycastTarget = true;
        Place(close.RectTransform, new Vector2(0f, -745f), new Vector2(420f, 90f));
        close.Owner.AddComponent<Button>().OnClick.AddListener(popup.OnClosePrizePopUpPressed);

        popup.m_cell = new Template(PrizeChestCell.Build());
        popup.m_key = new Template(PrizeKeyCell.Build());
        popup.m_cellGrid = grid.Transform;
        popup.m_keyGrid = keys.Transform;
        popup.m_moreKeys = more.Owner;
        popup.m_moreKeysAnim = moreUi;
        popup.m_closeButton = close.Owner;
        popup.m_bestUnlock = best;
        popup.m_bestFallback = PrizeIcons.Mystery();
        return new Template(root);
    }

    static AnimationClip MoreKeysIntro()
    {
        // Grows from 0.4 to 1.1 at 0.2 s and settles at 1 by 0.35 s. The empty path aims the track
        // at the object that carries the Animator.
        var pop = AnimationCurve.Through((0f, 0.4f), (0.2f, 1.1f), (0.35f, 1f));
        return new AnimationClip(PopUpPrizeBox.ANIM_DOUBLEBUTTON_INTRO).Track("", AnimatedProperty.Scale, pop, pop, AnimationCurve.Constant(0f, 0.35f, 1f));
    }

    static AnimationClip MoreKeysPulse()
    {
        // Starts and ends at scale 1, so the loop repeats every 0.9 s without a jump.
        var breath = AnimationCurve.Through((0f, 1f), (0.45f, 1.06f), (0.9f, 1f));
        return new AnimationClip(PopUpPrizeBox.ANIM_DOUBLEBUTTON_PULSE, loop: true).Track("", AnimatedProperty.Scale, breath, breath, AnimationCurve.Constant(0f, 0.9f, 1f));
    }

    /// <summary>
    /// Internal because PrizeChestCell places its amount and prize with it too.
    /// </summary>
    internal static void Place(RectTransform rect, Vector2 at, Vector2 size)
    {
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
    }
}
