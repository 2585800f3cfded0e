/*
 * Stacks a bright circle on a darker one to make a coin of the given size, and returns the rim,
 * which carries the face along when it is moved.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Content.Spare;

/// <summary>A round gold coin with a darker rim and a bright face, drawn from two circles.</summary>
public static class CoinBadge
{
    public static Image Build(Transform parent, float size, string name = "Coin")
    {
        var rim = UiBuild.Element(name, parent).AddComponent<Image>();
        rim.Sprite = UiSprites.Circle();
        rim.Colour = UiPalette.Coin.Darker(0.3f);
        rim.RaycastTarget = false;
        rim.RectTransform.SizeDelta = new Vector2(size, size);
        var face = UiBuild.Element("Face", rim.Transform).AddComponent<Image>();
        face.Sprite = UiSprites.Circle();
        face.Colour = UiPalette.Coin;
        face.RaycastTarget = false;
        face.RectTransform.Stretch();
        // At size 150 the insets are 15 left and right, 21 below and 9 above, so the face stays a
        // 120 by 120 circle, raised by 6.
        face.RectTransform.OffsetMin = new Vector2(size * 0.1f, size * 0.14f);
        face.RectTransform.OffsetMax = new Vector2(-size * 0.1f, -size * 0.06f);
        return rim;
    }
}
