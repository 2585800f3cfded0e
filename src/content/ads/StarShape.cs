/*
 * Builds one star as a single object holding the round back, the button, the animator and
 * StarLook, with the star mark as its child. The caller wires the returned button and drives the
 * returned animator; StarLook reads the animator's state on every update and colours the mark to
 * match.
 */
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVRating;

namespace Vorlic.Content.Ads;

/// <summary>One star of the rating prompt: a round socket with a star mark that fills gold when chosen.</summary>
static class StarShape
{
    public static (Button Button, UIAnimator Animator) Build(Transform parent, string name, Vector2 position)
    {
        var socket = UiBuild.Element(name, parent);
        socket.GetComponent<RectTransform>()!.Place(Anchors.Centre, position, new Vector2(140f, 140f));
        var back = socket.AddComponent<Image>();
        back.Sprite = UiSprites.Circle(64);
        back.Colour = UiPalette.Ink.WithAlpha(0.35f);
        var mark = UiBuild.Element("Mark", socket.Transform).AddComponent<Image>();
        mark.Sprite = StarSprite.Get();
        mark.Colour = Colour.White;
        // The mark lies over the round back and lets presses through to it, as the back is the
        // button's graphic.
        mark.RaycastTarget = false;
        mark.Fill(14f);
        var button = socket.AddComponent<Button>();
        button.TargetGraphic = back;
        var animator = socket.AddComponent<UIAnimator>();
        animator.AddState(RatePopUp.ANIM_EMPTY);
        animator.AddState(RatePopUp.ANIM_FILLEDIN);
        // StarLook looks for the animator on its own object, so it belongs on the socket and not
        // on the mark.
        socket.AddComponent<StarLook>().m_mark = mark;
        return (button, animator);
    }
}
