using Vorlic.Engine.Graphics;

namespace Vorlic.Desktop.Rendering;

/// <summary>
/// Tells a thing that the interface hides entirely: its box, as the camera sees it, lies wholly inside one of the
/// rectangles an opaque panel covers. A software rasteriser would shade its every pixel there only to lose it to the
/// depth test, so it is not sent at all; its shadow still goes into the map. A box reaching behind the camera is
/// never taken to be hidden.
/// </summary>
public static class CoverCulling
{
    /// <param name="viewProjection">World to clip space, for row vectors, depth from -1 to 1.</param>
    /// <param name="viewport">The camera's rectangle in framebuffer pixels from the bottom left.</param>
    /// <param name="covers">Covered rectangles in the same pixels, each from its low corner to its high one.</param>
    public static bool Hides(Bounds world, in Matrix4x4 viewProjection, (int X, int Y, int Width, int Height) viewport, IReadOnlyList<(int X0, int Y0, int X1, int Y1)> covers)
    {
        if (covers.Count == 0)
            return false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? world.Min.X : world.Max.X, (corner & 2) == 0 ? world.Min.Y : world.Max.Y, (corner & 4) == 0 ? world.Min.Z : world.Max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            if (!(clip.W > 1e-4f))
                return false;
            var px = viewport.X + (clip.X / clip.W * 0.5f + 0.5f) * viewport.Width;
            var py = viewport.Y + (clip.Y / clip.W * 0.5f + 0.5f) * viewport.Height;
            minX = MathF.Min(minX, px);
            maxX = MathF.Max(maxX, px);
            minY = MathF.Min(minY, py);
            maxY = MathF.Max(maxY, py);
        }

        for (var i = 0; i < covers.Count; i++)
        {
            var (x0, y0, x1, y1) = covers[i];
            if (minX >= x0 && maxX <= x1 && minY >= y0 && maxY <= y1)
                return true;
        }

        return false;
    }
}
