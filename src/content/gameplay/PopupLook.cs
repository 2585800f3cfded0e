using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;
using ZVCore.UI;

namespace Vorlic.Content.Gameplay;

/// <summary>What every popup of the game shares: a dimmed back, a panel that springs in and shrinks away.</summary>
public static class PopupLook
{
    public const string INTRO = "Intro";
    public const string OUTRO = "Outro";

    /// <summary>A detached popup root over the whole screen, dimmed, with a panel of the size in the middle.</summary>
    public static (SceneObject Root, RectTransform Panel) Frame(string name, Vector2 panelSize)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().Stretch();
        UiBuild.Dim(root.Transform);
        var panel = UiBuild.Panel(root.Transform, panelSize, name: "Panel");
        return (root, panel.RectTransform);
    }

    /// <summary>Marks a pill button as a video offer: the video sign at its left, the label moved over to make room.</summary>
    public static void VideoBadge(Button button)
    {
        var face = button.Owner.Transform.Find("Face")!;
        var height = button.Owner.GetComponent<RectTransform>()!.SizeDelta.Y;
        var icon = Vorlic.Content.Core.CoreLook.Picture(face, Vorlic.Content.Core.CoreIcons.Video(), new Vector2(height * 0.55f, height * 0.55f), 0f, "VideoIcon");
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        icon.RectTransform.AnchoredPosition = new Vector2(height * 0.55f, 0f);
        var label = face.Find("Label")!.Owner.GetComponent<RectTransform>()!;
        label.OffsetMin = new Vector2(height * 0.9f, label.OffsetMin.Y);
    }

    /// <summary>Springs the panel in when shown; the named clips play on the same animator.</summary>
    public static UIAnimator Animate(SceneObject root, params AnimationClip[] more)
    {
        var intro = new AnimationClip(INTRO).Track("Panel", AnimatedProperty.Scale, Spring(), Spring(), AnimationCurve.Constant(0f, 0.35f, 1f));
        var outro = new AnimationClip(OUTRO).Track("Panel", AnimatedProperty.Scale, Shrink(), Shrink(), AnimationCurve.Constant(0f, 0.2f, 1f));
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.OfClips([intro, outro, .. more]);
        var ui = root.AddComponent<UIAnimator>();
        ui.AddState(INTRO);
        ui.AddState(OUTRO);
        foreach (var clip in more)
            ui.AddState(clip.Name);
        return ui;
    }

    /// <summary>A pill for a video offer: its caption with the video sign before it.</summary>
    public static Button VideoButton(Transform parent, string caption, Vector2 size, string name)
    {
        var button = UiBuild.PillButton(parent, caption, UiPalette.Video, size, name);
        VideoBadge(button);
        return button;
    }

    static AnimationCurve Spring() => AnimationCurve.Through((0f, 0.6f), (0.2f, 1.06f), (0.35f, 1f));

    static AnimationCurve Shrink() => AnimationCurve.Through((0f, 1f), (0.2f, 0.7f));
}
