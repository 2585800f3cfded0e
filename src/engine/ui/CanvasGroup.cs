using Vorlic.Engine.Animation;

namespace Vorlic.Engine.UI;

/// <summary>
/// Fades a UI subtree and switches its interaction as one: its alpha multiplies every graphic below, and it can make
/// the subtree ignore the pointer or let presses through to what lies behind.
/// </summary>
public sealed class CanvasGroup : Component, IAnimatableAlpha
{
    float m_alpha = 1f;

    public float Alpha
    {
        get => m_alpha;
        set => m_alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons and toggles below take no presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the pointer passes through the subtree to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh here instead of combining with the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The combined state of every group from an object up to its canvas.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Combined(SceneObject obj)
    {
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var group = t.Owner.GetComponent<CanvasGroup>();
            if (group == null || !group.Enabled)
                continue;
            alpha *= group.Alpha;
            interactable &= group.Interactable;
            blocks &= group.BlocksRaycasts;
            if (group.IgnoreParentGroups)
                break;
        }

        return (alpha, interactable, blocks);
    }
}
