using Vorlic.Content.Core;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Spare;

/// <summary>The white play triangle that marks a video offer, painted once as a distance field.</summary>
public static class PlayIcon
{
    const int S = 128;
    const float EdgeLength = 76.16f;

    static Sprite? s_sprite;

    public static Sprite Sprite() => s_sprite ??= Vorlic.Engine.Graphics.Sprite.Whole(Paint(), 100f, "PlayIcon");

    /// <summary>A triangle pointing right: the largest of the distances to its three sides.</summary>
    static Texture Paint()
    {
        var p = new Painter(S, S);
        p.Shape(q => MathF.Max(34f - q.X,
            MathF.Max(Vector2.Dot(q - new Vector2(34f, 26f), new Vector2(38f, -66f)) / EdgeLength,
                Vector2.Dot(q - new Vector2(34f, 102f), new Vector2(38f, 66f)) / EdgeLength)), Colour.White);
        return p.ToTexture();
    }
}
