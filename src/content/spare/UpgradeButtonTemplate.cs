using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>
/// The card of one upgrade: its name, level and benefit on the left, a pill with the price on the right that
/// turns blue for a video offer, greys out when the coins do not reach, turns gold at the top level and sinks when
/// pressed; a gold mark bobs above it as the hint.
/// </summary>
public static class UpgradeButtonTemplate
{
    public const string PATH = "Prefabs/UI/UpgradeButton";

    static readonly Vector2 s_size = new(940f, 250f);
    static readonly Vector2 s_pillSize = new(340f, 170f);

    public static Template Build()
    {
        var root = SceneObject.CreateDetached("UpgradeButton");
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().SizeDelta = s_size;
        var card = UiBuild.Panel(root.Transform, s_size, name: "Card");
        card.RectTransform.Stretch();

        var name = UiBuild.Ink(card.Transform, "Upgrade", 64f, TextAnchor.MiddleLeft, "Name");
        Place(name.RectTransform, new Vector2(-190f, 55f), new Vector2(500f, 80f));
        var level = UiBuild.Ink(card.Transform, "Level 1", 44f, TextAnchor.MiddleLeft, "Level");
        level.Colour = UiPalette.Ink.Lighter(0.35f);
        Place(level.RectTransform, new Vector2(-190f, -10f), new Vector2(500f, 56f));
        var value = UiBuild.Ink(card.Transform, "0s", 44f, TextAnchor.MiddleLeft, "Value");
        value.Colour = UiPalette.Go.Darker(0.3f);
        Place(value.RectTransform, new Vector2(-190f, -65f), new Vector2(500f, 56f));

        var pill = UiBuild.PillButton(card.Transform, "$0", UiPalette.Go, s_pillSize, "Pill");
        pill.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(270f, 0f);
        // The button rings its own upgrade sound, so the general click stays quiet on it.
        pill.Owner.Tag = GameTags.DontTriggerAutoButtonSound;
        // The price is the pill's own label, taken before the overlays bring labels of their own.
        var price = pill.Owner.GetComponentInChildren<Text>(true)!;
        var face = pill.Owner.Transform.Find("Face")!;
        var video = Overlay(face, "VideoFace", UiPalette.Video);
        var play = UiBuild.Element("Play", video.Transform).AddComponent<Image>();
        play.Sprite = PlayIcon.Sprite();
        play.RaycastTarget = false;
        Place(play.RectTransform, new Vector2(-128f, 4f), new Vector2(56f, 56f));
        Overlay(face, "MaxFace", UiPalette.Coin.Darker(0.1f));
        Overlay(face, "Shade", UiPalette.Ink.WithAlpha(0.45f));

        var hint = UiBuild.Element("Hint", card.Transform);
        Place(hint.GetComponent<RectTransform>()!, new Vector2(270f, 145f), new Vector2(90f, 90f));
        var mark = CoinBadge.Build(hint.Transform, 90f, "Mark");
        mark.RectTransform.Stretch();
        var bang = UiBuild.Label(mark.Transform, "!", 64f, name: "Bang");
        bang.RectTransform.Stretch();
        hint.AddComponent<Animator>().Controller = AnimatorController.OfClips([Bob()]);
        hint.SetActive(false);

        var button = root.AddComponent<UpgradeButton>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.OfClips([
            Look(UpgradeButton.ANIM_DEFAULT, video: 0f, max: 0f, shade: 0f),
            Look(UpgradeButton.ANIM_VIDEOREWARD, video: 1f, max: 0f, shade: 0f, pulse: true),
            Look(UpgradeButton.ANIM_DISABLED, video: 0f, max: 0f, shade: 1f),
            Look(UpgradeButton.ANIM_MAX, video: 0f, max: 1f, shade: 0f),
            Press(),
        ]);
        var ui = root.AddComponent<UIAnimator>();
        ui.m_animator = animator;
        foreach (var state in new[] { UpgradeButton.ANIM_DEFAULT, UpgradeButton.ANIM_VIDEOREWARD, UpgradeButton.ANIM_DISABLED, UpgradeButton.ANIM_MAX, UpgradeButton.ANIM_PRESS })
            ui.AddState(state);

        pill.OnClick.AddListener(button.OnPressed);
        button.m_button = pill;
        button.m_cost = price;
        button.m_level = level;
        button.m_name = name;
        button.m_value = value;
        button.m_FTUEUpgradeArrow = hint;
        button.m_uiAnimator = ui;
        return new Template(root);
    }

    /// <summary>A coloured face laid over the pill's own, under its gloss and price, shown by the states.</summary>
    static Image Overlay(Transform face, string name, Colour colour)
    {
        var image = UiBuild.Element(name, face).AddComponent<Image>();
        image.Sprite = UiSprites.RoundedRect((int)MathF.Min(96f, MathF.Ceiling(s_pillSize.Y * 0.5f)));
        image.Type = ImageType.Sliced;
        image.Colour = colour;
        image.RaycastTarget = false;
        image.RectTransform.Stretch();
        image.Transform.SiblingIndex = 0;
        image.Owner.SetActive(false);
        return image;
    }

    static AnimationClip Look(string state, float video, float max, float shade, bool pulse = false)
    {
        var clip = new AnimationClip(state, loop: pulse)
            .Track("Card/Pill/Face/VideoFace", AnimatedProperty.Active, AnimationCurve.Constant(0f, 0.1f, video))
            .Track("Card/Pill/Face/MaxFace", AnimatedProperty.Active, AnimationCurve.Constant(0f, 0.1f, max))
            .Track("Card/Pill/Face/Shade", AnimatedProperty.Active, AnimationCurve.Constant(0f, 0.1f, shade));
        if (pulse)
        {
            // The video offer breathes, so that it reads as new without a word.
            var breath = AnimationCurve.Through((0f, 1f), (0.45f, 1.06f), (0.9f, 1f));
            clip.Track("Card/Pill", AnimatedProperty.Scale, breath, breath, AnimationCurve.Constant(0f, 0.9f, 1f));
        }
        else
        {
            clip.Track("Card/Pill", AnimatedProperty.Scale, AnimationCurve.Constant(0f, 0.1f, 1f), AnimationCurve.Constant(0f, 0.1f, 1f), AnimationCurve.Constant(0f, 0.1f, 1f));
        }

        return clip;
    }

    /// <summary>The pill squashes down and springs back.</summary>
    static AnimationClip Press()
    {
        var x = AnimationCurve.Through((0f, 1f), (0.08f, 1.08f), (0.2f, 0.96f), (0.3f, 1f));
        var y = AnimationCurve.Through((0f, 1f), (0.08f, 0.86f), (0.2f, 1.04f), (0.3f, 1f));
        return new AnimationClip(UpgradeButton.ANIM_PRESS).Track("Card/Pill", AnimatedProperty.Scale, x, y, AnimationCurve.Constant(0f, 0.3f, 1f));
    }

    /// <summary>The hint mark throbs over the price.</summary>
    static AnimationClip Bob()
    {
        var throb = AnimationCurve.Through((0f, 1f), (0.4f, 1.18f), (0.8f, 1f));
        return new AnimationClip("Bob", loop: true).Track("Mark", AnimatedProperty.Scale, throb, throb, AnimationCurve.Constant(0f, 0.8f, 1f));
    }

    static void Place(RectTransform rect, Vector2 at, Vector2 size)
    {
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
    }
}
