using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;
using ZVGameplay;

namespace Vorlic.Content.Gameplay;

/// <summary>
/// The progress-reward popup: the next smith to win on a card, a meter under it that fills by the round's share,
/// and, once full, a video button to take it and a quiet no-thanks. The two answers stand under the panel, on the
/// dimmed room, so that the panel has no empty room while the meter is still filling.
/// </summary>
public static class ProgressRewardPopup
{
    public static Template Build()
    {
        var (root, panel) = PopupLook.Frame("PopUpProgressReward", new Vector2(900f, 1030f));
        panel.AnchoredPosition = new Vector2(0f, 150f);
        var popup = root.AddComponent<PopUpProgressReward>();
        var animator = PopupLook.Animate(root, Unlocked(), StillLocked());

        var title = UiBuild.Label(panel.Transform, Zorvan.GetLocalisedText("ProgressReward.Title"), 96f, name: "Title");
        Place(title.RectTransform, new Vector2(0f, 350f), new Vector2(800f, 130f));

        var card = UiBuild.Panel(panel.Transform, new Vector2(560f, 560f), UiPalette.Ink.Lighter(0.15f), "Card");
        card.RectTransform.AnchoredPosition = new Vector2(0f, -10f);
        var picture = UiBuild.Element("Picture", card.Transform).AddComponent<Image>();
        picture.PreserveAspect = true;
        Place(picture.RectTransform, Vector2.Zero, new Vector2(500f, 500f));

        // The part still to win is veiled from the top down, so the picture is revealed as the meter fills.
        var veil = UiBuild.Element("Veil", card.Transform).AddComponent<Image>();
        veil.Sprite = UiSprites.RoundedRect((int)UiBuild.PanelRadius);
        veil.Type = ImageType.Filled;
        veil.FillMethod = FillMethod.Vertical;
        veil.FillOrigin = FillOrigin.Top;
        veil.Colour = UiPalette.Ink.WithAlpha(0.82f);
        veil.RaycastTarget = false;
        veil.RectTransform.Stretch();

        var track = UiBuild.Panel(panel.Transform, new Vector2(720f, 90f), UiPalette.Ink.Lighter(0.1f), "Meter", shadow: false);
        track.RectTransform.AnchoredPosition = new Vector2(0f, -390f);
        var bar = UiBuild.Element("Fill", track.Transform).AddComponent<Image>();
        bar.Sprite = UiSprites.RoundedRect(40);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Colour = UiPalette.Coin;
        bar.RaycastTarget = false;
        bar.RectTransform.Stretch();
        bar.RectTransform.OffsetMin = new Vector2(8f, 8f);
        bar.RectTransform.OffsetMax = new Vector2(-8f, -8f);
        var percent = UiBuild.Label(track.Transform, "0%", 64f, name: "Percent");
        percent.RectTransform.Stretch();

        var claim = PopupLook.VideoButton(panel.Transform, Zorvan.GetLocalisedText("ProgressReward.Claim"), new Vector2(560f, 170f), "Claim");
        claim.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -650f);
        claim.OnClick.AddListener(popup.OnRewardVideoClicked);
        var noThanks = UiBuild.Label(panel.Transform, Zorvan.GetLocalisedText("ProgressReward.NoThanks"), 52f, UiPalette.Panel.Darker(0.1f), name: "NoThanks");
        Place(noThanks.RectTransform, new Vector2(0f, -800f), new Vector2(400f, 80f));
        // A label takes no press by itself.
        noThanks.RaycastTarget = true;
        noThanks.Owner.AddComponent<Button>().OnClick.AddListener(popup.OnNoThanksPressed);

        var item = panel.Owner.AddComponent<ProgressRewardItem>();
        item.m_displayImage = picture;
        item.m_fillImageDisplay = veil;
        item.m_fillImageBar = bar;
        item.m_progressDisplayText = percent;
        item.m_uiAnimator = animator;
        item.m_percentageFormat = "{0}%";

        popup.m_progressRewardItem = item;
        popup.m_rewardedVideoButton = claim.Owner;
        popup.m_noThanksButton = noThanks.Owner;
        popup.m_iconImage = picture;
        return new Template(root);
    }

    /// <summary>The won smith's card jumps and settles; the flow goes on when it ends.</summary>
    static AnimationClip Unlocked() =>
        new AnimationClip(ProgressRewardItem.UNLOCKED_ANIM).Track(
            "Panel/Card",
            AnimatedProperty.Scale,
            AnimationCurve.Through((0f, 1f), (0.15f, 1.2f), (0.35f, 0.95f), (0.55f, 1.05f), (0.8f, 1f)),
            AnimationCurve.Through((0f, 1f), (0.15f, 1.2f), (0.35f, 0.95f), (0.55f, 1.05f), (0.8f, 1f)),
            AnimationCurve.Constant(0f, 0.8f, 1f));

    /// <summary>The meter gives a small nod: not yet.</summary>
    static AnimationClip StillLocked() =>
        new AnimationClip(ProgressRewardItem.STILL_LOCKED_ANIM).Track(
            "Panel/Meter",
            AnimatedProperty.Scale,
            AnimationCurve.Through((0f, 1f), (0.12f, 1.06f), (0.3f, 1f)),
            AnimationCurve.Through((0f, 1f), (0.12f, 1.06f), (0.3f, 1f)),
            AnimationCurve.Constant(0f, 0.3f, 1f));

    static void Place(RectTransform rect, Vector2 at, Vector2 size)
    {
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
    }
}
