
/// <summary>Small maths shared by the framework, the kit and the game: angles, circles, mapping and colours.</summary>
public static class MathHelper
{
    /// <summary>
    /// 180/π in float precision. UnsignedAngle and LookAt2D use it to return degrees, while the
    /// circle methods below stay in radians.
    /// </summary>
    const float RAD_TO_DEG = 57.29578f;

    /// <summary>
    /// Works per component, so (-3, 4) gives (3, 4) and not the length 5. The two overloads below
    /// do the same.
    /// </summary>
    public static Vector2 Abs(Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    public static Vector4 Abs(Vector4 v) => Vector4.Abs(v);

    /// <summary>
    /// Linear and open at both ends: 15 from 0..10 onto 0..100 gives 15 * 100 / 10 + 0 = 150. A
    /// reversed range works too. Equal input bounds divide by zero and give an infinity or NaN.
    /// </summary>
    public static float MapFloatUnclamped(float value, float inMin, float inMax, float outMin, float outMax) =>
        (value - inMin) * (outMax - outMin) / (inMax - inMin) + outMin;

    /// <summary>The mapped value clamped between the smaller and the larger of the two output bounds.</summary>
    public static float MapFloatClamped(float value, float inMin, float inMax, float outMin, float outMax) =>
        Math.Clamp(MapFloatUnclamped(value, inMin, inMax, outMin, outMax), MathF.Min(outMin, outMax), MathF.Max(outMin, outMax));

    /// <summary>
    /// The same line as MapFloatUnclamped, but dividing before it multiplies, so rounding may
    /// differ slightly. Remap(5, 0, 10, 20, 40) is 0.5 * 20 + 20 = 30.
    /// </summary>
    public static float Remap(float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>
    /// Turns the key into a fraction of its range and lerps by it: key 3 in 2..6 is 0.25, which
    /// between 10 and 20 gives 12.5. A key outside its range is treated as MathX.Lerp treats a
    /// fraction outside 0..1.
    /// </summary>
    public static float KeyInterpolate(float key, float minKey, float maxKey, float minValue, float maxValue) =>
        MathX.Lerp(minValue, maxValue, (key - minKey) / (maxKey - minKey));

    /// <summary>A multiplied n times into 1, wrapping on overflow.</summary>
    public static long LongPower(long a, ulong n)
    {
        // Starting at 1 makes n = 0 return 1 for any a, zero included.
        var result = 1L;
        // One multiplication per step, so the time grows with n itself. For 3 and 4 the result
        // runs 1, 3, 9, 27, 81; 2 to the 64th wraps to 0.
        for (ulong i = 0; i < n; i++)
            result = unchecked(result * a);
        return result;
    }

    /// <summary>Degrees between the x axis and vec2 − vec1, negative below; in (−180, 180].</summary>
    public static float AngleBetween(Vector2 vec1, Vector2 vec2)
    {
        var d = vec2 - vec1;
        // Acos yields 0 to 180 and can't tell up from down, so the sign is added from the y order
        // afterwards.
        var angle = UnsignedAngle(Vector2.UnitX, d);
        // From (0, 0) to (0, -1) the 90 becomes -90. Equal y keeps the plus sign, so straight left
        // is 180 and not -180.
        return vec2.Y < vec1.Y ? -angle : angle;
    }

    /// <summary>As <see cref="AngleBetween(Vector2, Vector2)"/> on the x,y part, negative when vec2 lies lower in z.</summary>
    public static float AngleBetween3D(Vector3 vec1, Vector3 vec2)
    {
        var d = vec2 - vec1;
        var angle = UnsignedAngle(Vector2.UnitX, new Vector2(d.X, d.Y));
        // The z order alone sets the sign: from the origin, (0, 1, -1) gives -90, but (0, -1, 0)
        // gives +90.
        return vec2.Z < vec1.Z ? -angle : angle;
    }

    static float UnsignedAngle(Vector2 from, Vector2 to)
    {
        // The root of the product of squared lengths is the product of the lengths, found with one
        // root instead of two.
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        // Coincident points give a zero vector; without this exit the division would be 0/0 and
        // the angle NaN.
        if (denominator < 1e-15f)
            return 0f;
        // Rounding can push the cosine just past 1 or -1, where Acos returns NaN, hence the clamp.
        return MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f)) * RAD_TO_DEG;
    }

    /// <summary>
    /// The result has length 1: from the origin, (0, 3, 4) gives (0, 0.6, 0.8). The two points must
    /// differ, since equal ones divide zero by zero and give NaN.
    /// </summary>
    public static Vector3 DirectionTo(Vector3 from, Vector3 target) => (target - from) / (target - from).Length();

    /// <summary>
    /// Both results have the length of the x,y part and are opposites of each other; z is dropped.
    /// </summary>
    public static Vector3 PerpendicularVector2D(Vector3 vector, bool left) =>
        left ? new Vector3(vector.Y, -vector.X, 0f) : new Vector3(-vector.Y, vector.X, 0f);

    /// <summary>
    /// Turns the direction about z and keeps its length. The angle is in degrees, the unit LookAt2D
    /// also passes to Angles.Euler.
    /// </summary>
    public static Vector3 RotateDirectionByAngle(Vector3 direction, float angle) =>
        Vector3.Transform(direction, Angles.Euler(0f, 0f, angle));

    public static Quaternion LookAt2D(Vector3 from, Vector3 target)
    {
        // Points from the target back to the viewer, so with the 90 degrees taken off below, the
        // local -y axis faces the target. For a target straight above, d is (0, -1), Atan2 gives
        // -90 and the result is -180.
        var d = from - target;
        return Angles.Euler(0f, 0f, MathF.Atan2(d.Y, d.X) * RAD_TO_DEG - 90f);
    }

    /// <summary>
    /// Radians from -π to π, measured from the x axis; a point on the centre gives 0. PointOnCircle
    /// goes the other way.
    /// </summary>
    public static float AngleOnCircle(Vector2 centre, Vector2 point) => MathF.Atan2(point.Y - centre.Y, point.X - centre.X);

    /// <summary>
    /// Measures in the x,z plane, so a height difference in y has no effect.
    /// </summary>
    public static float AngleOnCircle3D(Vector3 centre, Vector3 point) => MathF.Atan2(point.Z - centre.Z, point.X - centre.X);

    public static Vector3 MoveInCircle(Vector3 centre, float radius, float angleOnCircle, float angularVelocity, bool clockWise)
    {
        // Nothing is stored here: the step is added to the angle passed in, so a caller that wants
        // continued motion must advance that angle itself. With velocity 2 and a frame of 0.5 s
        // the step is 1 radian.
        var a = angleOnCircle + (clockWise ? -1f : 1f) * angularVelocity * Time.DeltaTime;
        return new Vector3(centre.X + MathF.Cos(a) * radius, centre.Y + MathF.Sin(a) * radius, 0f);
    }

    public static Vector3 MoveInCircleByAngle3D(Vector3 centre, float startAngle, float angle)
    {
        var a = startAngle + angle;
        // The radius is 1 and y is set to 0, whatever the centre's height.
        return new Vector3(centre.X + MathF.Cos(a), 0f, centre.Z + MathF.Sin(a));
    }

    /// <summary>
    /// Radians on a circle of radius 1, with z set to 0: centre (2, 3, 9) at angle 0 gives (3, 3,
    /// 0).
    /// </summary>
    public static Vector3 PointOnCircle(Vector3 centre, float angle) => new(centre.X + MathF.Cos(angle), centre.Y + MathF.Sin(angle), 0f);

    public static Vector3 PointOnCircle3D(Vector3 centre, float angle) => new(centre.X + MathF.Cos(angle), 0f, centre.Z + MathF.Sin(angle));

    /// <summary>The unit vector of the x,z plane at the vector's angle there plus the angle; length and y are dropped.</summary>
    public static Vector3 RotateByAngle(Vector3 vector, float angle)
    {
        // A vector with no x,z part counts as angle 0, so the result then depends on the added
        // angle alone.
        var a = MathF.Atan2(vector.Z, vector.X) + angle;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    public static Transform? GetClosest(Vector3 reference, Transform[] transforms, float maxDistance)
    {
        Transform? best = null;
        // Starting at the limit makes one test serve both range and closeness. The test is strict,
        // so a transform exactly at maxDistance is not taken, the earlier of two equals wins, and
        // null means none was near enough.
        var bestDistance = maxDistance;
        foreach (var t in transforms)
        {
            var distance = Vector3.Distance(reference, t.Position);
            if (distance < bestDistance)
            {
                best = t;
                bestDistance = distance;
            }
        }

        return best;
    }

    public static Vector3 GetClosest(Vector3 reference, Vector3[] points)
    {
        // This stays the result for an empty array, so callers can recognise "no point" by its
        // negative infinities.
        var best = new Vector3(float.NegativeInfinity);
        var bestDistance = float.PositiveInfinity;
        foreach (var p in points)
        {
            // Squared distances sort the same way as distances and save the root; there is no
            // limit in plain units to compare with here.
            var distance = Vector3.DistanceSquared(reference, p);
            if (distance < bestDistance)
            {
                best = p;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Degrees in [0, 360).</summary>
    public static float NormalizeAngle(float degrees)
    {
        // The remainder keeps the sign of the input: 725 gives 5, but -30 stays -30 and needs the
        // added turn to become 330.
        var r = degrees % 360f;
        return r < 0f ? r + 360f : r;
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        // k is the whole number of turns that moves the range nearest to the angle, so the result
        // stays in the angle's own turn. For 200 with -30..30, floor((200 + 180) / 360) is 1, the
        // range becomes 330..390 and the result is 330. Math.Clamp throws if min exceeds max.
        var k = MathF.Floor((angle - ((min + max) * 0.5f - 180f)) / 360f) * 360f;
        return Math.Clamp(angle, k + min, k + max);
    }

    /// <summary>The rotation about z rounded to the precision; a tie goes up.</summary>
    public static Quaternion RoundRotation2D(Quaternion rotation, float anglePrecision)
    {
        // Just the z angle survives; turns about x and y are dropped. With z = 50 and precision 45
        // the candidates are 45 and 90, and 45 is nearer.
        var z = Angles.ToEuler(rotation).Z;
        var lo = MathF.Floor(z / anglePrecision) * anglePrecision;
        var hi = MathF.Ceiling(z / anglePrecision) * anglePrecision;
        return Angles.Euler(0f, 0f, MathF.Abs(lo - z) < MathF.Abs(hi - z) ? lo : hi);
    }

    /// <summary>
    /// Comparing squares avoids a root for vectors within the limit. A zero vector is never over
    /// it, so Normalize does not receive one. (6, 8, 0) limited to 5 becomes (3, 4, 0).
    /// </summary>
    public static Vector3 LimitMagnitude(Vector3 vector, float maxMagnitude) =>
        vector.LengthSquared() > maxMagnitude * maxMagnitude ? Vector3.Normalize(vector) * maxMagnitude : vector;

    public static Colour MakeRandomColour()
    {
        var random = RandomSource.Shared;
        // Hue stops at 0.8 of the wheel, leaving out the stretch from purple back to red; the
        // floors on saturation and value keep out greys and dark tones.
        return FromHsv(random.Range(0f, 0.8f), random.Range(0.5f, 0.8f), random.Range(0.8f, 1f));
    }

    static Colour FromHsv(float h, float s, float v)
    {
        // i is the sixth of the colour wheel and f the position within it, both from a hue where 1
        // is a full turn.
        var i = (int)MathF.Floor(h * 6f);
        var f = h * 6f - i;
        // p is the lowest channel, q falls and t rises across the sixth. For h 0.5, s 0.5, v 1: i
        // = 3, f = 0, p = 0.5, q = 1, giving (0.5, 1, 1).
        float p = v * (1f - s), q = v * (1f - f * s), t = v * (1f - (1f - f) * s);
        // The remainder sends a hue of exactly 1 back to the first sixth, the same red as 0.
        return (i % 6) switch
        {
            0 => new Colour(v, t, p),
            1 => new Colour(q, v, p),
            2 => new Colour(p, v, t),
            3 => new Colour(p, q, v),
            4 => new Colour(t, p, v),
            _ => new Colour(v, p, q),
        };
    }

    /// <summary>An HTML colour code ("RRGGBB", "RRGGBBAA", "RGB"); transparent black when it does not parse.</summary>
    public static Colour HexToColor(string text)
    {
        var hex = text.TrimStart('#');
        // Short forms double each digit: "F80" becomes "FF8800", and a fourth digit becomes the
        // alpha pair.
        if (hex.Length == 3 || hex.Length == 4)
            hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            return new Colour(0, 0, 0, 0);
        // Six digits carry no alpha, so opaque FF is appended and both forms share the RRGGBBAA
        // layout read below.
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        return new Colour((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    public static string ColorToHex(Colour colour)
    {
        // Clamping first keeps each channel within two hex digits. 0.5 gives 127.5, which rounds
        // to 128 and prints as 80.
        static int Byte(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
        // Eight digits with alpha last and no leading "#", a form HexToColor reads back.
        return $"{Byte(colour.R):X2}{Byte(colour.G):X2}{Byte(colour.B):X2}{Byte(colour.A):X2}";
    }

    /// <summary>
    /// Alpha counts as well, and the test is strict: a tolerance of 0 makes even identical colours
    /// unequal.
    /// </summary>
    public static bool AreColoursEqual(Colour colour1, Colour colour2, float tolerance) =>
        MathF.Abs(colour1.R - colour2.R) < tolerance && MathF.Abs(colour1.G - colour2.G) < tolerance &&
        MathF.Abs(colour1.B - colour2.B) < tolerance && MathF.Abs(colour1.A - colour2.A) < tolerance;
}
