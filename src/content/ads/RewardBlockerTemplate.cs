/*
 * Builds the card shown while a reward video is being found: a dim, a dialog with two captions
 * from the text table, and a row of dots animated by WaitingDots. RewardAdBlocker sits on the root
 * but is given no references, and the card has no close control of its own.
 */
using Vorlic.Content.Core;
using Vorlic.Engine.UI;
using ZVAds.UI;

namespace Vorlic.Content.Ads;

/// <summary>The reward blocker: the screen dims and a small card says that a video is on its way.</summary>
static class RewardBlockerTemplate
{
    public static Template Build()
    {
        var (root, _) = AdsUi.Root<RewardAdBlocker>("RewardAdBlocker");
        UiBuild.Dim(root.Transform);
        var size = new Vector2(820f, 560f);
        var dialog = AdsUi.Dialog(root.Transform, size, "", out var title);
        AdsUi.Localised(title, "Ads.FindingVideo");
        var hint = AdsUi.Localised(UiBuild.Ink(dialog.Transform, "", 48f, TextAnchor.MiddleCenter, "Hint"), "Ads.FindingVideoHint");
        hint.Place(Anchors.Top, new Vector2(0f, -220f), new Vector2(size.X - 120f, 120f));
        var dots = UiBuild.Element("Dots", dialog.Transform);
        dots.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0f, 90f), new Vector2(360f, 80f));
        var pulse = dots.AddComponent<WaitingDots>();
        for (var i = 0; i < 3; i++)
        {
            var dot = UiBuild.Element($"Dot{i}", dots.Transform).AddComponent<Image>();
            dot.Sprite = UiSprites.Circle(32);
            dot.Colour = UiPalette.Video;
            // Centres fall at -110, 0 and 110.
            dot.Place(Anchors.Centre, new Vector2(-110f + i * 110f, 0f), new Vector2(64f, 64f));
            // List order is swell order: WaitingDots delays each dot by a third of its 1.2 second
            // period, so the next one follows 0.4 seconds later.
            pulse.m_dots.Add(dot);
        }

        root.AddComponent<PopupSpring>().m_panel = dialog.RectTransform;
        return new Template(root);
    }
}
