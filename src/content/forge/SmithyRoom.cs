using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>
/// The smithy room that every station stands in: a long hall of stone floor and brick walls, lit warm from the
/// furnaces and torches, dressed with banners, racks, barrels and crates. It is built in bays, one per station place,
/// each merged into a few meshes.
/// </summary>
public static class SmithyRoom
{
    public const float BAY_WIDTH = 14f;
    public const float BACK_WALL_Z = 9f;
    public const float FRONT_Z = -16f;
    public const float WALL_HEIGHT = 10f;

    /// <summary>How high the dark loft above the brick wall and the hall's end walls reach, above any camera's view.</summary>
    public const float LOFT_TOP = 34f;

    const int FLOOR_PATCHES_ACROSS = 2;
    const int FLOOR_PATCHES_DEEP = 3;
    const int WALL_PATCHES_ACROSS = 2;
    const int WALL_PATCHES_HIGH = 2;

    static readonly Colour s_loft = Palette.WallDark.Darker(0.35f);

    /// <summary>The x of bay <paramref name="index"/>; bay 0 holds the pouring station, the spawn points follow.</summary>
    public static float BayX(int index) => index * BAY_WIDTH;

    public static SceneObject BuildInto(Scene scene, int firstBay, int lastBay)
    {
        var room = new SceneObject("Smithy");
        for (var bay = firstBay; bay <= lastBay; bay++)
        {
            var parts = new List<Build> { Bay(bay) };
            parts.AddRange(Floor(bay));
            parts.AddRange(BackWall(bay));
            foreach (var part in parts)
            {
                part.Transform.SetParent(room.Transform, keepWorld: false);
                part.Transform.LocalPosition = new Vector3(BayX(bay), 0, 0);
                MeshCombiner.CombineChildren(part.Node, releaseOriginals: true);
            }
        }

        Ends(room, firstBay, lastBay);
        Lights(room);
        return room;
    }

    /// <summary>
    /// The bay's frame, grout, mortar, loft and dressing; its tiles and bricks come in patches of their own (see
    /// <see cref="Patches"/>).
    /// </summary>
    static Build Bay(int index)
    {
        var bay = Build.Object("Bay" + index);
        Grout(bay);
        WallFrame(bay);
        Dressing(bay, index);
        return bay;
    }

    /// <summary>
    /// Empty patches that split a bay's tiles or bricks into a <paramref name="across"/> by <paramref name="along"/>
    /// grid, each merged on its own. A camera sees a corner of a bay, or none, far more often than all of it: with a
    /// bay's stone in one mesh, its whole box counts as seen and every tile goes through the vertex stage, in view or
    /// not; patches outside the view are not drawn at all. The picture is the same.
    /// </summary>
    static Build[] Patches(string name, int index, int across, int along)
    {
        var patches = new Build[across * along];
        for (var i = 0; i < patches.Length; i++)
            patches[i] = Build.Object($"{name}{index}_{i}");
        return patches;
    }

    static Build[] Floor(int index)
    {
        const float tile = 2f;
        var cols = (int)(BAY_WIDTH / tile);
        var rows = (int)((BACK_WALL_Z - FRONT_Z) / tile);
        var patches = Patches("Floor", index, FLOOR_PATCHES_ACROSS, FLOOR_PATCHES_DEEP);
        for (var i = 0; i < cols; i++)
        {
            for (var j = 0; j < rows; j++)
            {
                var bay = patches[i * FLOOR_PATCHES_ACROSS / cols * FLOOR_PATCHES_DEEP + j * FLOOR_PATCHES_DEEP / rows];
                var light = (i + j + index) % 2 == 0;
                var x = -BAY_WIDTH / 2 + tile * (i + 0.5f);
                var z = FRONT_Z + tile * (j + 0.5f);
                var lift = ((i * 7 + j * 3 + index) % 5) * 0.01f;
                // A tile's underside lies in the grout slab, where no camera sees it; left out, it costs no frame
                // its vertices (a third of the hall's stone is the undersides of tiles and the backs of bricks).
                bay.Child($"Tile{i}_{j}", t => t.At(x, -0.15f + lift, z)
                    .Mesh(Shapes.WithoutFacesToward(Shapes.RoundedBox(tile * 0.97f, 0.3f, tile * 0.97f, 0.08f, light ? Palette.StoneLight : Palette.StoneDark), -Vector3.UnitY), Materials.Stone));
            }
        }

        return patches;
    }

    static void Grout(Build bay)
    {
        // One wide slab under the tiles, so that the gaps read as grout and rays always meet the floor.
        bay.Child("Grout", g => g.At(0, -0.32f, (BACK_WALL_Z + FRONT_Z) / 2)
            .Mesh(Shapes.Box(BAY_WIDTH, 0.3f, BACK_WALL_Z - FRONT_Z, Palette.StoneDark.Darker(0.35f)), Materials.Stone));
        bay.Child("WorkFloor", f => f.At(0, 0, (BACK_WALL_Z + FRONT_Z) / 2).OnLayer(GameLayers.Floor)
            .With<FloorArea>(a => a.m_size = new Vector2(BAY_WIDTH, BACK_WALL_Z - FRONT_Z)));
    }

    static Build[] BackWall(int index)
    {
        const float brickW = 2f;
        const float brickH = 1f;
        var rows = (int)(WALL_HEIGHT / brickH);
        var patches = Patches("Wall", index, WALL_PATCHES_ACROSS, WALL_PATCHES_HIGH);
        for (var r = 0; r < rows; r++)
        {
            var offset = r % 2 == 0 ? 0f : brickW / 2;
            var count = (int)(BAY_WIDTH / brickW) + 1;
            for (var c = 0; c < count; c++)
            {
                var x = -BAY_WIDTH / 2 + offset + brickW * c;
                if (x > BAY_WIDTH / 2 + 0.01f)
                    continue;
                var across = Math.Clamp((int)((x + BAY_WIDTH / 2) / BAY_WIDTH * WALL_PATCHES_ACROSS), 0, WALL_PATCHES_ACROSS - 1);
                var bay = patches[across * WALL_PATCHES_HIGH + r * WALL_PATCHES_HIGH / rows];
                var w = MathF.Min(brickW, BAY_WIDTH / 2 - x + brickW / 2);
                var shade = (r * 5 + c * 3 + index) % 3;
                var colour = shade == 0 ? Palette.WallLight : shade == 1 ? Palette.WallDark : Colour.Lerp(Palette.WallDark, Palette.WallLight, 0.5f);
                // Its back lies in the mortar, behind the wall that every camera stands in front of.
                bay.Child($"Brick{r}_{c}", b => b.At(x, brickH * (r + 0.5f), BACK_WALL_Z + 0.3f)
                    .Mesh(Shapes.WithoutFacesToward(Shapes.RoundedBox(w * 0.96f, brickH * 0.92f, 0.6f, 0.1f, colour), Vector3.UnitZ), Materials.Stone));
            }
        }

        return patches;
    }

    static void WallFrame(Build bay)
    {
        bay.Child("Mortar", m => m.At(0, WALL_HEIGHT / 2, BACK_WALL_Z + 0.55f).Mesh(Shapes.Box(BAY_WIDTH, WALL_HEIGHT, 0.2f, Palette.Ink), Materials.Matt));
        bay.Child("Beam", m => m.At(0, WALL_HEIGHT - 0.4f, BACK_WALL_Z - 0.3f).Mesh(Shapes.RoundedBox(BAY_WIDTH, 0.6f, 0.7f, 0.12f, Palette.WoodDark), Materials.Wood));
        bay.Child("Skirting", m => m.At(0, 0.25f, BACK_WALL_Z - 0.05f).Mesh(Shapes.RoundedBox(BAY_WIDTH, 0.5f, 0.3f, 0.08f, Palette.StoneDark), Materials.Stone));
        for (var p = -1; p <= 1; p += 2)
        {
            var side = p;
            bay.Child("Pillar" + side, m => m.At(side * BAY_WIDTH / 2, WALL_HEIGHT / 2, BACK_WALL_Z - 0.4f)
                .Mesh(Shapes.RoundedBox(0.8f, WALL_HEIGHT, 0.8f, 0.15f, Palette.WoodDark), Materials.Wood));
            bay.Child("Post" + side, m => m.At(side * BAY_WIDTH / 2, (WALL_HEIGHT + LOFT_TOP) / 2, BACK_WALL_Z + 0.2f)
                .Mesh(Shapes.RoundedBox(0.7f, LOFT_TOP - WALL_HEIGHT, 0.5f, 0.12f, Palette.WoodDark.Darker(0.3f)), Materials.Wood));
        }

        Loft(bay);
    }

    /// <summary>
    /// The dark timbered loft above the brick wall, so that a camera sweeping between stations, raised or looking up,
    /// still sees the room and never the empty sky behind it; darker than the wall, so that it stays calm.
    /// </summary>
    static void Loft(Build bay)
    {
        var height = LOFT_TOP - WALL_HEIGHT;
        bay.Child("Loft", m => m.At(0, WALL_HEIGHT + height / 2, BACK_WALL_Z + 0.5f).Mesh(Shapes.Box(BAY_WIDTH, height, 0.3f, s_loft), Materials.Stone));
        foreach (var y in new[] { WALL_HEIGHT + 4.5f, WALL_HEIGHT + 11f })
        {
            bay.Child("LoftBeam", m => m.At(0, y, BACK_WALL_Z + 0.2f)
                .Mesh(Shapes.RoundedBox(BAY_WIDTH, 0.5f, 0.5f, 0.1f, Palette.WoodDark.Darker(0.3f)), Materials.Wood));
        }
    }

    /// <summary>
    /// The walls that close the hall at both ends, past the first and the last bay, in the loft's dark plaster with a
    /// timber frame. They cast no shadow, so that the end bays stay as lit as the others.
    /// </summary>
    static void Ends(SceneObject room, int firstBay, int lastBay)
    {
        var ends = Build.Object("HallEnds");
        ends.Node.Transform.SetParent(room.Transform, keepWorld: false);
        // Reaching well in front of the floor's edge: a camera looking down the hall sees that corner at an angle.
        var front = FRONT_Z - 20f;
        var depth = BACK_WALL_Z - front;
        foreach (var (x, inward) in new[] { (BayX(firstBay) - BAY_WIDTH / 2, 1f), (BayX(lastBay) + BAY_WIDTH / 2, -1f) })
        {
            ends.Child("End", e => e.At(x, LOFT_TOP / 2, (BACK_WALL_Z + front) / 2)
                .Mesh(Shapes.Box(0.6f, LOFT_TOP, depth, s_loft), s_endWall, shadows: false)
                .Child("Sill", b => b.At(0, WALL_HEIGHT - 0.4f - LOFT_TOP / 2, 0)
                    .Mesh(Shapes.RoundedBox(0.9f, 0.6f, depth, 0.12f, Palette.WoodDark.Darker(0.3f)), s_endWall, shadows: false)));
            EndBricks(ends, x + inward * 0.35f, inward);
        }

        MeshCombiner.CombineChildren(ends.Node, releaseOriginals: true);
    }

    /// <summary>
    /// The brick courses of an end wall below the sill, along the floor from the back wall to the front, a shade
    /// darker than the back wall's, so that the end of the hall reads as a wall of the same room and stays calm.
    /// Plain boxes: the end walls are seen only at an angle and from afar.
    /// </summary>
    static void EndBricks(Build ends, float x, float inward)
    {
        const float brickW = 2f;
        const float brickH = 1f;
        var rows = (int)(WALL_HEIGHT / brickH) - 1;
        var length = BACK_WALL_Z - FRONT_Z;
        var count = (int)(length / brickW) + 1;
        for (var r = 0; r < rows; r++)
        {
            var offset = r % 2 == 0 ? 0f : brickW / 2;
            for (var c = 0; c < count; c++)
            {
                var z = FRONT_Z + offset + brickW * c;
                if (z > BACK_WALL_Z + 0.01f)
                    continue;
                var w = MathF.Min(brickW, BACK_WALL_Z - z + brickW / 2);
                var shade = (r * 5 + c * 3 + (inward > 0 ? 0 : 1)) % 3;
                var colour = (shade == 0 ? Palette.WallLight : shade == 1 ? Palette.WallDark : Colour.Lerp(Palette.WallDark, Palette.WallLight, 0.5f)).Darker(0.2f);
                ends.Child($"Brick{r}_{c}", b => b.At(x, brickH * (r + 0.5f), z)
                    .Mesh(Shapes.Box(0.2f, brickH * 0.9f, w * 0.95f, colour), s_endWall, shadows: false));
            }
        }

        ends.Child("Skirting", b => b.At(x + inward * 0.1f, 0.25f, (BACK_WALL_Z + FRONT_Z) / 2)
            .Mesh(Shapes.RoundedBox(0.3f, 0.5f, length, 0.08f, Palette.StoneDark), s_endWall, shadows: false));
        ends.Child("Banner", b => b.At(x + inward * 0.15f, 8.2f, (BACK_WALL_Z + FRONT_Z) / 2 + 4f).Turned(0, inward * -90f, 0)
            .Mesh(Shapes.Extrude(BannerOutline, 0.05f, 0.01f, Palette.Banner.Darker(0.2f)), s_endWall, shadows: false));
    }

    static readonly Vector2[] BannerOutline =
    {
        new(-0.6f, 0f), new(-0.6f, -3f), new(0f, -2.5f), new(0.6f, -3f), new(0.6f, 0f),
    };

    static readonly Material s_endWall = new("HallEnd", Colour.White) { Shininess = 0.05f };

    static void Dressing(Build bay, int index)
    {
        var cloth = (index % 3) switch { 0 => Palette.Banner, 1 => Palette.Video.Darker(0.35f), _ => Palette.Go.Darker(0.45f) };
        switch (index % 3)
        {
            case 0:
                Put(bay, Props.Furnace("Furnace"), 3.2f, 0, BACK_WALL_Z - 1.3f);
                Put(bay, Props.Banner("BannerL", cloth), -4.5f, 8f, BACK_WALL_Z - 0.05f);
                Put(bay, Props.Logs("Logs"), 0.2f, 0, BACK_WALL_Z - 1.2f);
                break;
            case 1:
                Put(bay, Props.Rack("Rack", 4, 4f), -2.5f, 1.8f, BACK_WALL_Z - 0.15f);
                Put(bay, Props.Banner("BannerR", cloth), 3.5f, 8f, BACK_WALL_Z - 0.05f);
                Put(bay, Props.Banner("BannerM", Palette.Banner), 0.6f, 8.3f, BACK_WALL_Z - 0.05f, scale: 0.8f);
                break;
            default:
                Put(bay, Props.Banner("BannerL", cloth), -3.8f, 8f, BACK_WALL_Z - 0.05f);
                Put(bay, Props.Rack("Rack", 3, 3f), 2.8f, 1.8f, BACK_WALL_Z - 0.15f);
                break;
        }

        Put(bay, Props.Torch("TorchL"), -BAY_WIDTH / 2 + 1.2f, 4.2f, BACK_WALL_Z - 0.1f);
        Put(bay, Props.Torch("TorchR"), BAY_WIDTH / 2 - 1.2f, 4.2f, BACK_WALL_Z - 0.1f);
        Put(bay, Props.Barrel("Barrel1"), -5.6f, 0, BACK_WALL_Z - 1.4f, turn: 20 * index);
        Put(bay, Props.Barrel("Barrel2", 1.1f), -4.4f, 0, BACK_WALL_Z - 1.9f, turn: 70 + 15 * index);
        Put(bay, Props.Crate("Crate1"), 5.5f, 0.5f, BACK_WALL_Z - 1.6f, turn: 12 + 9 * index);
        Put(bay, Props.Crate("Crate2", 0.7f), 5.6f, 1.35f, BACK_WALL_Z - 1.6f, turn: -18 + 5 * index);
        if (index % 2 == 0)
            Put(bay, Props.Barrel("Barrel3", 1.2f), 6.2f, 0, FRONT_Z + 4f, turn: 40);
    }

    static void Put(Build bay, Build prop, float x, float y, float z, float turn = 0, float scale = 1f)
    {
        prop.Node.Transform.SetParent(bay.Node.Transform, keepWorld: false);
        prop.At(x, y, z).Turned(0, turn, 0).Scaled(scale);
    }

    static void Lights(SceneObject room)
    {
        var key = new SceneObject("KeyLight");
        key.Transform.SetParent(room.Transform, keepWorld: false);
        key.Transform.LocalRotation = Angles.Euler(52, -28, 0);
        var k = key.AddComponent<Light>();
        k.Kind = LightKind.Directional;
        k.Colour = Colour.Hex("#FFE2B8");
        k.Intensity = 1.05f;
        k.CastsShadows = true;
        k.ShadowSoftness = 2f;
        k.ShadowStrength = 0.6f;

        var rim = new SceneObject("RimLight");
        rim.Transform.SetParent(room.Transform, keepWorld: false);
        rim.Transform.LocalRotation = Angles.Euler(25, 160, 0);
        var r = rim.AddComponent<Light>();
        r.Kind = LightKind.Directional;
        r.Colour = Colour.Hex("#9FB7FF");
        r.Intensity = 0.45f;
        r.CastsShadows = false;

        var fill = room.AddComponent<AmbientLight>();
        fill.Sky = Colour.Hex("#8A95C8");
        fill.Ground = Colour.Hex("#6B5446");
        fill.Intensity = 0.5f;
    }
}
