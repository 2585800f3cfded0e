namespace Vorlic.Content.Forge;

/// <summary>
/// The ten weapons, from a dagger to a great blade. Each blade is a run of cross-sections from the guard (y = 0) to
/// the tip: at height y its edges lie at x = left and x = right, so that curved blades bend their whole width.
/// </summary>
public static class WeaponShapes
{
    /// <summary>One cross-section of a blade.</summary>
    public readonly record struct Section(float Y, float Left, float Right);

    /// <summary>One weapon's look: id, name, sections, thickness, guard width, grip length and joint count.</summary>
    public sealed record Shape(string Id, string Name, Section[] Sections, float Thickness, float GuardWidth, float GripLength, int Joints)
    {
        public float Length => Sections[^1].Y;

        /// <summary>The blade's outline: up the left edge, down the right.</summary>
        public Vector2[] Outline()
        {
            var points = Sections.Select(s => new Vector2(s.Left, s.Y)).ToList();
            var tip = Sections[^1];
            var right = Sections.Reverse().Select(s => new Vector2(s.Right, s.Y)).ToList();
            if (MathF.Abs(tip.Right - tip.Left) < 1e-4f)
                right.RemoveAt(0);
            points.AddRange(right);
            return points.ToArray();
        }

        /// <summary>The edges at height y, by straight lines between the sections.</summary>
        public Section At(float y)
        {
            for (var i = 0; i + 1 < Sections.Length; i++)
            {
                var a = Sections[i];
                var b = Sections[i + 1];
                if (y > b.Y)
                    continue;
                var t = b.Y > a.Y ? (y - a.Y) / (b.Y - a.Y) : 0f;
                return new Section(y, a.Left + (b.Left - a.Left) * t, a.Right + (b.Right - a.Right) * t);
            }

            return Sections[^1];
        }
    }

    static Section S(float y, float left, float right) => new(y, left, right);

    static Section S(float y, float half) => new(y, -half, half);

    public static readonly Shape[] All =
    {
        new("dagger", "Dagger", new[] { S(0, 0.16f), S(0.35f, 0.2f), S(1.2f, 0.17f), S(1.6f, 0.08f), S(1.85f, 0) }, 0.1f, 0.7f, 0.7f, 4),
        new("shortsword", "Short Sword", new[] { S(0, 0.2f), S(1.6f, 0.22f), S(2.2f, 0.14f), S(2.55f, 0) }, 0.11f, 0.95f, 0.8f, 5),
        new("scimitar", "Scimitar", new[]
        {
            S(0, -0.2f, 0.2f), S(0.5f, -0.17f, 0.23f), S(1.1f, -0.1f, 0.32f), S(1.4f, -0.02f, 0.38f), S(2.1f, 0.08f, 0.5f),
            S(2.4f, 0.12f, 0.55f), S(2.75f, 0.22f, 0.55f), S(3.1f, 0.4f, 0.4f),
        }, 0.1f, 0.9f, 0.85f, 5),
        new("broadsword", "Broadsword", new[] { S(0, 0.34f), S(2.6f, 0.34f), S(3f, 0.26f), S(3.35f, 0) }, 0.13f, 1.5f, 0.9f, 5),
        new("falchion", "Falchion", new[]
        {
            S(0, -0.24f, 0.24f), S(1.6f, -0.24f, 0.3f), S(2.6f, -0.24f, 0.52f), S(3.2f, -0.22f, 0.42f), S(3.5f, -0.18f, -0.18f),
        }, 0.12f, 1.1f, 0.9f, 5),
        new("katana", "Katana", new[]
        {
            S(0, -0.15f, 0.15f), S(1.5f, -0.08f, 0.2f), S(3f, 0.02f, 0.28f), S(3.55f, 0.08f, 0.3f), S(3.9f, 0.14f, 0.14f),
        }, 0.09f, 0.55f, 1.3f, 6),
        new("sabre", "Sabre", new[]
        {
            S(0, -0.18f, 0.18f), S(1.8f, -0.1f, 0.22f), S(3.2f, 0.05f, 0.34f), S(3.6f, 0.12f, 0.26f), S(3.95f, 0.22f, 0.22f),
        }, 0.1f, 1f, 1f, 6),
        new("cleaver", "War Cleaver", new[]
        {
            S(0, -0.26f, 0.26f), S(0.6f, -0.26f, 0.32f), S(1.1f, -0.26f, 0.78f), S(3.1f, -0.26f, 0.82f), S(3.6f, -0.26f, 0.5f),
            S(3.8f, -0.22f, -0.22f),
        }, 0.14f, 1.2f, 1.1f, 6),
        new("claymore", "Claymore", new[] { S(0, 0.36f), S(0.5f, 0.3f), S(3.7f, 0.34f), S(4.2f, 0.2f), S(4.6f, 0) }, 0.14f, 2.1f, 1.4f, 7),
        new("greatblade", "Great Blade", new[] { S(0, 0.52f), S(0.5f, 0.62f), S(4.1f, 0.66f), S(4.7f, 0.5f), S(5.4f, 0) }, 0.17f, 2.3f, 1.6f, 7),
    };
}
