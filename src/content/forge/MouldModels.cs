/*
 * Builds the template of a casting mould for one weapon shape, its cavity cut to that weapon's
 * outline. Template lays the blade's outline into the plane of the block's top through ToTop, and
 * that one array then drives the block's size, the plate that Keyhole cuts, the cavity floor, the
 * checker grid and the outline handed to MouldCavity, so that they agree. The Mould component is
 * added last, because it takes references to children that must already exist under their names.
 */
using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.Physics;

namespace Vorlic.Content.Forge;

/// <summary>
/// The moulds: an iron block whose top has the weapon's outline cut into it, checker spheres along the cavity that
/// feel the poured metal, a press plate that slams down on the cast, and the steam it raises.
/// </summary>
public static class MouldModels
{
    public const float BLOCK_HEIGHT = 0.9f;
    public const float CAVITY_DEPTH = 0.22f;
    public const float CHECKER_SPACING = 0.22f;

    static readonly Material s_block = new("MouldBlock", Colour.White) { Shininess = 0.35f };
    static readonly Material s_cavity = new("Cavity", Colour.White) { Shininess = 0.1f };

    /// <summary>The blade's face-up placement in the mould: its length along +z, its face toward the sky.</summary>
    public static readonly Quaternion WeaponTurn = Angles.LookRotation(-Vector3.UnitY, Vector3.UnitZ);

    public static Template Template(WeaponShapes.Shape shape)
    {
        // The blade's outline laid into the block's top (local x-z), centred along the mould's length.
        var length = shape.Length;
        // Moves the blade back by half its length: with length 2, a point 1 up the blade lands at
        // z = 0. WeaponAttach below repeats this shift and the same turn; if they differ, the
        // weapon no longer lies over its cavity.
        var offset = new Vector3(0, 0, -length * 0.5f);
        var outline = shape.Outline().Select(p => ToTop(new Vector3(p.X, p.Y, 0), offset)).ToArray();
        // Min throws on an empty outline, so a shape must supply points.
        var minX = outline.Min(p => p.X) - 0.45f;
        var maxX = outline.Max(p => p.X) + 0.45f;
        // The block is symmetric about x = 0, so the wider side sets both. An outline from -0.3 to
        // 0.5 gives -0.75 and 0.95 with the margins; half.X becomes 0.95.
        var half = new Vector2(MathF.Max(-minX, maxX), length * 0.5f + 0.5f);
        var root = Look.Build.Object("Mould " + shape.Id);
        root.Child("Base", b => b.At(0, (BLOCK_HEIGHT - CAVITY_DEPTH) / 2, 0)
            .Mesh(Shapes.RoundedBox(half.X * 2, BLOCK_HEIGHT - CAVITY_DEPTH, half.Y * 2, 0.12f, Palette.IronDark), s_block));
        root.Child("Top", t => t.At(0, BLOCK_HEIGHT - CAVITY_DEPTH / 2, 0).Turned(90, 0, 0)
            .Mesh(Shapes.Extrude(Keyhole(half, outline), CAVITY_DEPTH, 0.03f, Palette.IronDark.Lighter(0.12f)), s_block));
        // Raised 0.005 above the base's top at 0.68, since two faces in one plane would flicker.
        root.Child("Floor", f => f.At(0, BLOCK_HEIGHT - CAVITY_DEPTH + 0.005f, 0).Turned(90, 0, 0)
            .Mesh(Shapes.Extrude(outline.Select(p => new Vector2(p.X, p.Y)).ToArray(), 0.01f, 0f, Palette.Ink), s_cavity, shadows: false));
        root.Child("Checkers", c =>
        {
            var n = 0;
            // The cast rounds down, which keeps the grid's centres within the block: a half.X of
            // 0.95 gives 4 columns on each side, x from -0.88 to 0.88.
            var columns = (int)(half.X / CHECKER_SPACING);
            var rows = (int)(half.Y / CHECKER_SPACING);
            for (var row = -rows; row <= rows; row++)
            {
                for (var column = -columns; column <= columns; column++)
                {
                    var x = column * CHECKER_SPACING;
                    var z = row * CHECKER_SPACING;
                    var p = new Vector2(x, z);
                    // The test is on the centre alone, so a sphere near the rim can reach past the
                    // outline.
                    if (!global::Outline.Contains(outline, p))
                        continue;
                    // Counts the kept points only, so the names run on without gaps.
                    var name = "Checker" + n++;
                    c.Child(name, k => k.At(x, BLOCK_HEIGHT - CAVITY_DEPTH + 0.06f, z)
                        .With<SphereCollider>(s =>
                        {
                            // More than half of CHECKER_SPACING, so neighbours in a row overlap.
                            // From a centre at y = 0.74 the sphere reaches 0.88, just under the
                            // block's top at 0.9.
                            s.Radius = 0.14f;
                            s.IsTrigger = true;
                        })
                        .With<FluidShapeCollider>()
                        .With<SphereChecker>(s => s.m_radius = 0.14f));
                }
            }
        });
        root.Child("Cavity", c => c.With<MouldCavity>(m =>
        {
            m.SetOutline(outline.Select(p => new Vector2(p.X, p.Y)).ToArray());
            m.BlockHalfExtents = half;
            m.Top = BLOCK_HEIGHT;
            m.Depth = CAVITY_DEPTH;
            m.Bottom = 0f;
        }));
        root.Child("Press", p => p.At(0, 7.5f, 0)
            .Mesh(Shapes.RoundedBox(half.X * 2 + 0.3f, 0.35f, half.Y * 2 + 0.3f, 0.1f, Palette.IronDark.Darker(0.2f)), Materials.Iron)
            .Child("Grip", g => g.At(0, 0.45f, 0).Mesh(Shapes.RoundedBox(0.35f, 0.55f, half.Y * 1.2f, 0.08f, Palette.WoodDark), Materials.Wood))
            .Inactive());
        root.Child("Steam", s => s.At(0, BLOCK_HEIGHT, 0).With<ParticleSystem>(p =>
        {
            Effects.Steam(p, 60f);
            p.ShapeRadius = half.X;
            p.PlayOnStart = true;
        }).Inactive());
        root.Child("Smoke", s => s.At(0, BLOCK_HEIGHT, 0).With<ParticleSystem>(p =>
        {
            Effects.Smoke(p);
            p.PlayOnStart = true;
        }).Inactive());
        root.Child("WeaponAttach", w =>
        {
            w.At(0, BLOCK_HEIGHT - CAVITY_DEPTH + 0.08f, -length * 0.5f);
            w.Node.Transform.LocalRotation = WeaponTurn;
        });

        var mould = root.Node.AddComponent<Mould>();
        mould.m_press = root.Find("Press").Transform;
        // The 7.5 is the press's resting height above and must change with it. The drop comes to
        // 6.4, which takes the plate's centre to 1.1 and its underside to 0.925, a hair above the
        // block.
        mould.m_pressDrop = 7.5f - BLOCK_HEIGHT - 0.2f;
        mould.m_VFX = root.Find("Steam");
        mould.m_smoke = root.Find("Smoke");
        mould.m_weaponAttach = root.Find("WeaponAttach").Transform;
        return root.AsTemplate();
    }

    static Vector2 ToTop(Vector3 bladePoint, Vector3 offset)
    {
        var p = Vector3.Transform(bladePoint, WeaponTurn) + offset;
        return new Vector2(p.X, p.Z);
    }

    /// <summary>The top plate: the block's rectangle with the cavity cut out through a hairline slit, as one outline.</summary>
    static Vector2[] Keyhole(Vector2 half, Vector2[] hole)
    {
        // Start the hole at its point nearest the block's front edge and walk it the other way round.
        var start = 0;
        for (var i = 1; i < hole.Length; i++)
        {
            if (hole[i].Y < hole[start].Y)
                start = i;
        }

        var ccw = Triangulator.SignedArea(hole) > 0;
        // The rectangle starts and ends on the front edge, 0.001 to either side of the hole's
        // start; those two ends are the mouth of the slit.
        var points = new List<Vector2>
        {
            new(hole[start].X - 0.001f, -half.Y), new(-half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y), new(half.X, -half.Y),
            new(hole[start].X + 0.001f, -half.Y),
        };
        var walk = new List<Vector2>();
        // Runs to hole.Length inclusive, so the start point comes twice and the loop closes before
        // the outline returns through the slit. Adding hole.Length keeps the index from going
        // negative: with 5 points, start 1 and k = 3 backwards, 1 - 3 + 5 gives 3.
        for (var k = 0; k <= hole.Length; k++)
            walk.Add(hole[(start + (ccw ? k : -k) % hole.Length + hole.Length) % hole.Length]);
        points.AddRange(walk);
        return points.ToArray();
    }
}
