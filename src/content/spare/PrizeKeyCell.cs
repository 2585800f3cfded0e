/*
 * Builds a single key for the row under the chests as a detached object. Its four clips animate
 * the root's own scale and alpha, and PrizeBoxKeyCell is handed the UIAnimator through which their
 * states are registered.
 */
using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>One gold key under the prize box's chests; it pops in when awarded and dims while locked.</summary>
public static class PrizeKeyCell
{
    /// <summary>
    /// Prefix and short name together, such as PrizeChest-KeyIdle, must equal the clip names taken
    /// from PrizeBoxKeyCell's constants.
    /// </summary>
    const string PREFIX = "PrizeChest-Key";

    public static SceneObject Build()
    {
        var root = SceneObject.CreateDetached("PrizeKey");
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(120f, 120f);
        var image = root.AddComponent<Image>();
        image.Sprite = PrizeIcons.Key();
        image.RaycastTarget = false;

        var key = root.AddComponent<PrizeBoxKeyCell>();
        var animator = root.AddComponent<Animator>();
        var still = AnimationCurve.Constant(0f, 0.1f, 1f);
        var pop = AnimationCurve.Through((0f, 0f), (0.25f, 1.3f), (0.45f, 1f));
        // Idle sets both scale and alpha to 1. Locked holds alpha at 0.35, and Unlocked starts
        // from that same 0.35, so the fade to 1 over 0.3 s begins without a jump while the pop
        // runs on to 0.45 s. Awarded has no alpha track.
        animator.Controller = AnimatorController.OfClips([
            new AnimationClip(PrizeBoxKeyCell.ANIM_KEY_IDLE).Track("", AnimatedProperty.Scale, still, still, still).Track("", AnimatedProperty.Alpha, still),
            new AnimationClip(PrizeBoxKeyCell.ANIM_KEY_AWARDED).Track("", AnimatedProperty.Scale, pop, pop, AnimationCurve.Constant(0f, 0.45f, 1f)),
            new AnimationClip(PrizeBoxKeyCell.ANIM_KEY_LOCKED).Track("", AnimatedProperty.Alpha, AnimationCurve.Constant(0f, 0.1f, 0.35f)),
            new AnimationClip(PrizeBoxKeyCell.ANIM_KEY_UNLOCKED).Track("", AnimatedProperty.Alpha, AnimationCurve.Linear(0f, 0.35f, 0.3f, 1f))
                .Track("", AnimatedProperty.Scale, pop, pop, AnimationCurve.Constant(0f, 0.45f, 1f)),
        ]);
        var ui = root.AddComponent<UIAnimator>();
        ui.m_animator = animator;
        foreach (var state in new[] { "Idle", "Awarded", "Locked", "Unlocked" })
            ui.AddState(PREFIX + state);
        key.m_anim = ui;
        return root;
    }
}
