using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>
/// The interface's pictures of weapons, metals and tools, rendered from their own models when the content is built:
/// each model is drawn from a three-quarter view with a warm key light and a highlight, smoothed, and ringed with a
/// dark outline so that it reads on any panel.
/// </summary>
public static class Icons
{
    public const int SIZE = 128;

    /// <summary>Drawn at twice the size and filtered down, for smooth edges.</summary>
    const int SAMPLES = 2;
    const float FILL = 0.8f;
    const int OUTLINE = 3;

    static readonly Vector3 s_light = Vector3.Normalize(new Vector3(-0.45f, 0.75f, 0.55f));

    /// <summary>One mesh to draw: where it lies in the model, its colour and how shiny it is.</summary>
    public readonly record struct Part(Mesh Mesh, Matrix4x4 Place, Colour Colour, float Shininess);

    /// <summary>The visible meshes of a model, placed in the model's frame.</summary>
    public static List<Part> PartsOf(SceneObject root)
    {
        var toRoot = root.Transform.WorldToLocal;
        var parts = new List<Part>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null || !r.Enabled || r.Owner.Name == "Guide")
                continue;
            var colour = (r.Material?.Colour ?? Colour.White) * r.Tint;
            parts.Add(new Part(r.Mesh, r.Transform.LocalToWorld * toRoot, colour, r.Material?.Shininess ?? 0.2f));
        }

        return parts;
    }

    /// <summary>A weapon, tip to the upper right, its face turned a little toward the light.</summary>
    public static Texture Blade(WeaponShapes.Shape shape) =>
        Render(PartsOf(WeaponModels.Template(shape).Root), Angles.Euler(0f, 20f, -40f), Materials.Blade().Colour);

    /// <summary>A metal's ingot or gem, seen from above and in front.</summary>
    public static Texture Metal(Colour colour, bool gem)
    {
        var mesh = gem ? Ingots.Gem(colour) : Ingots.Mesh(colour);
        return Render(new List<Part> { new(mesh, Matrix4x4.Identity, Colour.White, 0.8f) }, gem ? Angles.Euler(25f, 20f, 0f) : Angles.Euler(35f, 30f, 0f));
    }

    /// <summary>A tool from its station's model: the named part of the template, in its fine look.</summary>
    public static Texture Tool(Template station, string part, Quaternion view)
    {
        var root = station.Root.Transform.Find(part)?.Owner ?? station.Root;
        return Render(PartsOf(root), view);
    }

    /// <summary>A tool's look away from its station: its icon in colour and greyed, and its model for the showcase.</summary>
    public readonly record struct ToolLook(Texture Colour, Texture Mono, Template? Model);

    /// <summary>
    /// The looks of the tools, each taken from the tool's part of its station in the fine look: the hammer, the
    /// lathe's chisel, the oil bath, the rotary grinder and the polisher; the crucible, the casting jug and the first mould, which are
    /// never offered, have an icon only.
    /// </summary>
    public static Dictionary<string, ToolLook> ToolLooks()
    {
        var looks = new Dictionary<string, ToolLook>();
        // A tool may be several parts of its station, listed with ';' between them, in the station's frame.
        void Add(string id, Template station, string part, Quaternion view, bool model = true)
        {
            var toRoot = station.Root.Transform.WorldToLocal;
            var parts = part.Split(';').SelectMany(p => PartsOf(station.Root.Transform.Find(p)?.Owner ?? station.Root)
                .Select(x => x with { Place = x.Place * (station.Root.Transform.Find(p)?.LocalToWorld ?? station.Root.Transform.LocalToWorld) * toRoot })).ToList();
            var icon = Render(parts, view);
            looks[id] = new ToolLook(icon, Grey(icon), model ? Model(id, parts) : null);
        }

        Add(Tools.HAMMER, Stations.HammerStation.Build(), "Hammer/Arm/Fine", Angles.Euler(-60f, 0f, 35f));
        Add(Tools.HANDLE, Stations.HandleStation.Build(HandleRecipes.All()), "Bed;LatheFine;Carriage", Angles.Euler(20f, 25f, 0f));
        Add(Tools.QUENCHING, Stations.QuenchStation.Build(), "BathFine", Angles.Euler(25f, 20f, 0f));
        Add(Tools.ROTARY, Stations.Workbenches.Rotary(), "Grinder/Fine", Angles.Euler(15f, 30f, 0f));
        Add(Tools.GRINDING, Stations.Workbenches.Polish(), "Polisher/Fine", Angles.Euler(20f, 30f, 0f));
        Add(Tools.SMELTING, Stations.SmeltingStation.Build(), "Crucible", Angles.Euler(25f, 20f, 0f), model: false);
        Add(Tools.POURING, Stations.PouringStation.JugModel(Build.Object("Jug")), "", Angles.Euler(30f, 0f, 0f), model: false);
        // The block alone: the press waits high above it, out of the picture.
        Add(Tools.MOULD, MouldModels.Template(WeaponShapes.All[0]), "Base;Top;Floor", Angles.Euler(35f, 30f, 0f), model: false);
        return looks;
    }

    /// <summary>
    /// A tool's part lifted out of its station into a model of its own: only its meshes, shown and in their fine
    /// look, with none of the station's behaviour, so that the showcase turns a still tool.
    /// </summary>
    static Template Model(string id, List<Part> parts)
    {
        var root = SceneObject.CreateDetached("Model " + id);
        foreach (var p in parts)
        {
            var piece = SceneObject.CreateDetached("Piece");
            piece.Transform.SetParent(root.Transform, keepWorld: false);
            Matrix4x4.Decompose(p.Place, out var scale, out var turn, out var at);
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalRotation = turn;
            piece.Transform.LocalScale = scale;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = p.Mesh;
            renderer.Material = new Material("Tool " + id, p.Colour) { Shininess = p.Shininess };
        }

        return new Template(root);
    }

    /// <summary>A greyed copy of an icon.</summary>
    public static Texture Grey(Texture icon)
    {
        var pixels = (byte[])icon.Pixels!.Clone();
        for (var i = 0; i + 3 < pixels.Length; i += 4)
        {
            var grey = (byte)((pixels[i] * 0.3f + pixels[i + 1] * 0.59f + pixels[i + 2] * 0.11f) * 0.8f);
            pixels[i] = pixels[i + 1] = pixels[i + 2] = grey;
        }

        return new Texture(icon.Width, icon.Height, pixels);
    }

    /// <summary>
    /// Draws parts into an icon: projected along the view, scaled to fill it, lit and depth-tested per pixel.
    /// <paramref name="bladeColour"/>, when given, stands in for white materials, as the blade's is until it is cast.
    /// </summary>
    public static Texture Render(IReadOnlyList<Part> parts, Quaternion view, Colour? bladeColour = null)
    {
        var size = SIZE * SAMPLES;
        var rotate = Matrix4x4.CreateFromQuaternion(view);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
        {
            var m = part.Place * rotate;
            foreach (var v in part.Mesh.Vertices)
            {
                var p = Vector3.Transform(v, m);
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        var colour = new Colour[size * size];
        var depth = new float[size * size];
        Array.Fill(depth, float.MinValue);
        if (min.X <= max.X)
        {
            var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
            var scale = size * FILL / MathF.Max(1e-6f, extent);
            var centre = (min + max) * 0.5f;
            foreach (var part in parts)
                Draw(part, part.Place * rotate, scale, centre, size, colour, depth, bladeColour);
        }

        return Finish(colour, size);
    }

    static void Draw(Part part, Matrix4x4 m, float scale, Vector2 centre, int size, Colour[] colour, float[] depth, Colour? bladeColour)
    {
        var mesh = part.Mesh;
        var screen = new Vector3[mesh.Vertices.Length];
        for (var i = 0; i < screen.Length; i++)
        {
            var p = Vector3.Transform(mesh.Vertices[i], m);
            screen[i] = new Vector3((p.X - centre.X) * scale + size * 0.5f, (centre.Y - p.Y) * scale + size * 0.5f, p.Z);
        }

        var tint = part.Colour;
        if (bladeColour is { } blade && tint.R > 0.98f && tint.G > 0.98f && tint.B > 0.98f)
            tint = blade;
        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (ia, ib, ic) = (indices[t], indices[t + 1], indices[t + 2]);
            var a = screen[ia];
            var b = screen[ib];
            var c = screen[ic];
            var normal = Vector3.Cross(Vector3.Transform(mesh.Vertices[ib], m) - Vector3.Transform(mesh.Vertices[ia], m), Vector3.Transform(mesh.Vertices[ic], m) - Vector3.Transform(mesh.Vertices[ia], m));
            if (normal.LengthSquared() < 1e-20f)
                continue;
            normal = Vector3.Normalize(normal);
            if (normal.Z < 0f)
                normal = -normal;
            var baseColour = tint * Average(mesh, ia, ib, ic);
            var shade = Shade(baseColour, normal, part.Shininess);
            Fill(a, b, c, shade, size, colour, depth);
        }
    }

    static Colour Average(Mesh mesh, int a, int b, int c)
    {
        if (mesh.Colours.Length != mesh.Vertices.Length)
            return Colour.White;
        var (x, y, z) = (mesh.Colours[a], mesh.Colours[b], mesh.Colours[c]);
        return new Colour((x.R + y.R + z.R) / 3f, (x.G + y.G + z.G) / 3f, (x.B + y.B + z.B) / 3f, 1f);
    }

    static Colour Shade(Colour c, Vector3 n, float shininess)
    {
        var diffuse = MathF.Max(0f, Vector3.Dot(n, s_light));
        var half = Vector3.Normalize(s_light + Vector3.UnitZ);
        var highlight = shininess * 0.7f * MathF.Pow(MathF.Max(0f, Vector3.Dot(n, half)), 18f);
        var warm = new Colour(1f, 0.95f, 0.86f);
        var lit = c * warm * (0.55f + 0.55f * diffuse);
        return new Colour(lit.R + highlight, lit.G + highlight, lit.B + highlight, 1f);
    }

    static void Fill(Vector3 a, Vector3 b, Vector3 c, Colour shade, int size, Colour[] colour, float[] depth)
    {
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-9f)
            return;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                var w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                    continue;
                var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                var i = y * size + x;
                if (z <= depth[i])
                    continue;
                depth[i] = z;
                colour[i] = shade;
            }
        }
    }

    /// <summary>Filters the samples down to the icon and rings the shape with ink.</summary>
    static Texture Finish(Colour[] samples, int size)
    {
        var icon = new Colour[SIZE * SIZE];
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                var sum = new Colour(0, 0, 0, 0);
                for (var sy = 0; sy < SAMPLES; sy++)
                {
                    for (var sx = 0; sx < SAMPLES; sx++)
                    {
                        var s = samples[(y * SAMPLES + sy) * size + x * SAMPLES + sx];
                        sum = new Colour(sum.R + s.R * s.A, sum.G + s.G * s.A, sum.B + s.B * s.A, sum.A + s.A);
                    }
                }

                icon[y * SIZE + x] = sum.A > 0f ? new Colour(sum.R / sum.A, sum.G / sum.A, sum.B / sum.A, sum.A / (SAMPLES * SAMPLES)) : Colour.Clear;
            }
        }

        var pixels = new byte[SIZE * SIZE * 4];
        var ink = Palette.Ink;
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                var c = icon[y * SIZE + x];
                var ring = Ring(icon, x, y);
                // The shape over its ink ring, each by its own cover.
                var a = c.A + ring * (1f - c.A);
                var r = a > 0f ? (c.R * c.A + ink.R * ring * (1f - c.A)) / a : 0f;
                var g = a > 0f ? (c.G * c.A + ink.G * ring * (1f - c.A)) / a : 0f;
                var b = a > 0f ? (c.B * c.A + ink.B * ring * (1f - c.A)) / a : 0f;
                var i = (y * SIZE + x) * 4;
                pixels[i] = (byte)(MathX.Clamp01(r) * 255);
                pixels[i + 1] = (byte)(MathX.Clamp01(g) * 255);
                pixels[i + 2] = (byte)(MathX.Clamp01(b) * 255);
                pixels[i + 3] = (byte)(MathX.Clamp01(a) * 255);
            }
        }

        return new Texture(SIZE, SIZE, pixels);
    }

    static float Ring(Colour[] icon, int x, int y)
    {
        var best = 0f;
        for (var dy = -OUTLINE; dy <= OUTLINE; dy++)
        {
            for (var dx = -OUTLINE; dx <= OUTLINE; dx++)
            {
                var nx = x + dx;
                var ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= SIZE || ny >= SIZE || dx * dx + dy * dy > OUTLINE * OUTLINE)
                    continue;
                best = MathF.Max(best, icon[ny * SIZE + nx].A);
            }
        }

        return best;
    }
}
