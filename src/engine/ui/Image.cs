using Vorlic.Engine.Animation;
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>
/// A sprite drawn in the element's rectangle: stretched, nine-sliced so that rounded corners keep their shape at any
/// size, or filled part of the way (bars, timers and meters). Without a sprite it is a plain tinted rectangle.
/// </summary>
public sealed class Image : Graphic, IAnimatableFill
{
    float m_fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Left unless Right for horizontal fills, bottom unless Top for vertical ones; radial fills start at any edge.</summary>
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Bottom;

    /// <summary>How much of the image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        set => m_fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's shape inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per canvas unit for nine-slice borders; 2 draws the corners half as big.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public override float GetPreferred(int axis) =>
        Sprite == null ? 0f : (axis == 0 ? Sprite.Region.Width : Sprite.Region.Height) / Math.Max(PixelsPerUnitMultiplier, 1e-3f);

    protected internal override void Populate(UiDrawList list, Colour colour)
    {
        var rect = RectTransform.Rect;
        var texture = Sprite?.Texture;
        var uv = SpriteUv();
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                NineSlice.Write(list, Sprite, rect, colour, PixelsPerUnitMultiplier);
                if (colour.A >= 1f && Sprite.IsOpaque(middleOnly: true))
                    list.AddCover(NineSlice.Middle(Sprite, rect, PixelsPerUnitMultiplier));
                break;
            case ImageType.Filled:
                PopulateFilled(list, rect, uv, colour);
                break;
            default:
                var drawn = PreserveAspect ? Fit(rect) : rect;
                list.AddRect(texture, drawn, uv, colour, UiShading.Plain);
                if (colour.A >= 1f && (Sprite == null || Sprite.IsOpaque(middleOnly: false)))
                    list.AddCover(drawn);
                break;
        }
    }

    Rect SpriteUv()
    {
        if (Sprite == null)
            return Rect.Unit;
        var tex = Sprite.Texture;
        var r = Sprite.Region;
        return new Rect(r.X / tex.Width, 1f - r.YMax / tex.Height, r.Width / tex.Width, r.Height / tex.Height);
    }

    Rect Fit(Rect rect)
    {
        if (Sprite == null || Sprite.Region.Height <= 0f || rect.Height <= 0f)
            return rect;
        var aspect = Sprite.Region.Width / Sprite.Region.Height;
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y, w, rect.Height);
        }

        var h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - h) * 0.5f, rect.Width, h);
    }

    void PopulateFilled(UiDrawList list, Rect rect, Rect uv, Colour colour)
    {
        var amount = m_fillAmount;
        if (amount <= 0f)
            return;
        var texture = Sprite?.Texture;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var fromRight = FillOrigin == FillOrigin.Right;
                    var w = rect.Width * amount;
                    var uw = uv.Width * amount;
                    var r = fromRight ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                    var u = fromRight ? new Rect(uv.XMax - uw, uv.Y, uw, uv.Height) : new Rect(uv.X, uv.Y, uw, uv.Height);
                    AddLinear(list, r, u, colour);
                    break;
                }

            case FillMethod.Vertical:
                {
                    var fromTop = FillOrigin == FillOrigin.Top;
                    var h = rect.Height * amount;
                    var vh = uv.Height * amount;
                    var r = fromTop ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                    var u = fromTop ? new Rect(uv.X, uv.Y, uv.Width, vh) : new Rect(uv.X, uv.YMax - vh, uv.Width, vh);
                    AddLinear(list, r, u, colour);
                    break;
                }

            default:
                PopulateRadial(list, rect, uv, colour, texture);
                break;
        }
    }

    // A sprite with borders keeps its rounded ends on the filled part; one without is cut like a picture.
    void AddLinear(UiDrawList list, Rect filled, Rect uv, Colour colour)
    {
        if (Sprite != null && Sprite.Border != Vector4.Zero)
            NineSlice.Write(list, Sprite, filled, colour, PixelsPerUnitMultiplier);
        else
            list.AddRect(Sprite?.Texture, filled, uv, colour, UiShading.Plain);
    }

    void PopulateRadial(UiDrawList list, Rect rect, Rect uv, Colour colour, Texture? texture)
    {
        if (m_fillAmount >= 1f)
        {
            list.AddRect(texture, rect, uv, colour, UiShading.Plain);
            return;
        }

        // Worked in a square from -1 to 1, so that an eighth of a turn reaches a corner whatever the rectangle's shape.
        var start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        var sign = FillClockwise ? -1f : 1f;
        var sweep = m_fillAmount * MathF.Tau;
        Span<Vector2> square = stackalloc Vector2[7];
        var n = 0;
        square[n++] = Vector2.Zero;
        square[n++] = OnSquare(start);
        // The corners stand at odd eighths of a turn; those the sweep passes join in the order it meets them.
        Span<float> cornerAlong = stackalloc float[4];
        for (var k = 0; k < 4; k++)
        {
            var corner = MathF.PI * 0.25f + k * MathF.PI * 0.5f;
            cornerAlong[k] = Wrap(sign > 0 ? corner - start : start - corner);
        }

        for (var passed = 0; passed < 4; passed++)
        {
            var next = -1;
            for (var k = 0; k < 4; k++)
            {
                if (cornerAlong[k] < sweep && (next < 0 || cornerAlong[k] < cornerAlong[next]))
                    next = k;
            }

            if (next < 0)
                break;
            square[n++] = OnSquare(start + sign * cornerAlong[next]);
            cornerAlong[next] = float.MaxValue;
        }

        square[n++] = OnSquare(start + sign * sweep);
        Span<Vector2> points = stackalloc Vector2[n];
        Span<Vector2> uvs = stackalloc Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var f = (square[i] + Vector2.One) * 0.5f;
            points[i] = new Vector2(rect.X + f.X * rect.Width, rect.Y + f.Y * rect.Height);
            uvs[i] = new Vector2(uv.X + f.X * uv.Width, uv.YMax - f.Y * uv.Height);
        }

        list.AddFan(texture, points, uvs, colour);
    }

    static float Wrap(float angle) => ((angle % MathF.Tau) + MathF.Tau) % MathF.Tau;

    static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }
}
