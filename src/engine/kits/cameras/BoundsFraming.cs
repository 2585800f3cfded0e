using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Cameras;

/// <summary>
/// Frames a box: how far back along a view direction a camera must stand, looking at the box's centre, for every
/// corner of the box to be in view with a margin, whatever the box's size.
/// </summary>
public static class BoundsFraming
{
    /// <summary>
    /// The distance from the box's centre, back along <paramref name="rotation"/>'s forward, at which the box fills
    /// at most <paramref name="fill"/> of the view's height or width (whichever is tighter).
    /// </summary>
    public static float DistanceToFit(Bounds box, Quaternion rotation, float verticalFieldOfView, float aspect, float fill = 0.9f)
    {
        var tanV = MathF.Tan(Math.Clamp(verticalFieldOfView, 1f, 179f) * MathF.PI / 360f) * Math.Clamp(fill, 0.05f, 1f);
        var tanH = tanV * MathF.Max(aspect, 0.01f);
        var inverse = Quaternion.Inverse(rotation);
        var centre = box.Center;
        var distance = 0f;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var local = Vector3.Transform(corner - centre, inverse);
            // In view when |y| <= tanV (z + d) and |x| <= tanH (z + d).
            distance = MathF.Max(distance, MathF.Abs(local.Y) / tanV - local.Z);
            distance = MathF.Max(distance, MathF.Abs(local.X) / tanH - local.Z);
        }

        return distance;
    }

    /// <summary>Where a camera turned by <paramref name="rotation"/> stands to frame the box.</summary>
    public static Vector3 PositionToFit(Bounds box, Quaternion rotation, float verticalFieldOfView, float aspect, float fill = 0.9f) =>
        box.Center - Vector3.Transform(Vector3.UnitZ, rotation) * DistanceToFit(box, rotation, verticalFieldOfView, aspect, fill);
}
