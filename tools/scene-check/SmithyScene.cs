/*
 * Builds the check scene in one pass, one helper for each group of things, and leaves the objects
 * to the engine. The solid pieces go through Put, which gives an object its mesh and material and
 * places it relative to its parent, or in the world when it has none. Shades are passed to the
 * shapes while the static materials stay white and shared, so a change to one material shows on
 * all its users. Motion comes afterwards from Spin, Respawn, the rigid bodies and the particle
 * system.
 */
using Vorlic.Engine.Physics;

namespace Vorlic.SceneCheck;

/// <summary>A corner of a smithy: stone floor, plank walls, a banner, barrels, a crate, an anvil, a glowing furnace and a turning blade.</summary>
public static class SmithyScene
{
    static readonly Colour s_wallDark = Colour.Hex("#3B3558");
    static readonly Colour s_wallLight = Colour.Hex("#51487A");
    static readonly Colour s_stone = Colour.Hex("#8C7A6B");
    static readonly Colour s_stoneLight = Colour.Hex("#A8947F");
    static readonly Colour s_wood = Colour.Hex("#B9773E");
    static readonly Colour s_woodDark = Colour.Hex("#7A4A26");
    static readonly Colour s_iron = Colour.Hex("#4A5160");
    static readonly Colour s_steel = Colour.Hex("#C9D3E0");
    static readonly Colour s_heat = Colour.Hex("#FF5A1F");
    static readonly Colour s_heatLight = Colour.Hex("#FFE28A");
    static readonly Colour s_rival = Colour.Hex("#FF5A5F");
    static readonly Colour s_gold = Colour.Hex("#FFC933");

    static readonly Material s_matte = new("Matte", Colour.White) { Shininess = 0.05f };
    static readonly Material s_metal = new("Metal", Colour.White) { Shininess = 0.85f };
    static readonly Material s_hot = new("Hot", Colour.White) { Emission = Colour.Hex("#FF5A1F") * 0.9f, Shininess = 0.3f };
    static readonly Material s_sparks = new("Sparks", Colour.White) { Texture = Textures.SoftDot, Unlit = true, Transparent = true, CastsShadows = false, Emission = Colour.Hex("#FF9A3A") * 0.6f };

    public static void Build(EngineCore engine)
    {
        // A fixed seed, so the floor has the same shades and turns on every run and pictures can
        // be compared. Only Room draws from it.
        var seed = new Vorlic.Engine.Platform.RandomSource(7);
        Lights();
        Room(seed);
        Props();
        Furnace();
        Blade();
        Falling();
        CameraRig();
    }

    /// <summary>
    /// The camera stands 4.2 units in front of the floor's near edge at z = -2 and looks down by
    /// about 17 degrees: 2.3 of drop over 7.4 of distance.
    /// </summary>
    static void CameraRig()
    {
        var obj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        obj.Transform.Position = new Vector3(0f, 3.4f, -6.2f);
        // Comes after the position is set, because the turn depends on where the camera stands.
        obj.Transform.LookAt(new Vector3(0f, 1.1f, 1.2f));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 52f;
        camera.ClearColour = s_wallDark.Darker(0.4f);
    }

    static void Lights()
    {
        var key = new SceneObject("Key Light");
        // Points down, to the right and into the room, away from the camera. The light's kind is
        // left at its default.
        key.Transform.Rotation = Angles.LookRotation(new Vector3(0.55f, -0.85f, 0.45f), Vector3.UnitY);
        var light = key.AddComponent<Light>();
        light.Colour = Colour.Hex("#FFE2B8");
        light.Intensity = 1.05f;
        light.ShadowSoftness = 2f;
        light.ShadowStrength = 0.72f;

        var rim = new SceneObject("Rim Light");
        // Points mostly along -Z, back towards the camera, so it catches the edges of things from
        // behind.
        rim.Transform.Rotation = Angles.LookRotation(new Vector3(-0.3f, -0.35f, -1f), Vector3.UnitY);
        var r = rim.AddComponent<Light>();
        r.Kind = LightKind.Rim;
        r.Colour = Colour.Hex("#9FC4FF");
        r.Intensity = 0.55f;

        var fill = new SceneObject("Fill").AddComponent<AmbientLight>();
        fill.Sky = Colour.Hex("#8FA6D8");
        fill.Ground = Colour.Hex("#6B5448");
        fill.Intensity = 0.5f;
    }

    /// <summary>
    /// Each tile takes two draws in a fixed order, shade and then turn, so adding a draw or
    /// changing the loops alters every tile after it.
    /// </summary>
    static void Room(Vorlic.Engine.Platform.RandomSource chance)
    {
        var floor = new SceneObject("Floor");
        // Flagstones of two shades, merged into one mesh because they never move.
        for (var x = -4; x < 4; x++)
        {
            for (var z = -2; z < 6; z++)
            {
                var shade = Colour.Lerp(s_stone, s_stoneLight, chance.Value);
                // Tiles of 0.96 on a grid of 1 leave joints of 0.04. A height of 0.2 centred at
                // -0.1 puts their tops at y = 0, the level on which the props stand.
                var tile = Put(floor, "Stone", Shapes.RoundedBox(0.96f, 0.2f, 0.96f, 0.06f, shade), s_matte, new Vector3(x + 0.5f, -0.1f, z + 0.5f));
                tile.Transform.Rotation = Angles.Euler(0f, chance.Range(-2f, 2f), 0f);
            }
        }

        // Runs after the tiles have been placed and turned, so the merged mesh holds their final
        // poses.
        MeshCombiner.CombineChildren(floor);
        var ground = floor.AddComponent<BoxCollider>();
        // One box covers the whole grid, x from -4 to 4 and z from -2 to 6, with its top at y = 0.
        // It is what the falling bodies land on, as the walls and props have no colliders.
        ground.Size = new Vector3(8f, 0.2f, 8f);
        ground.Center = new Vector3(0f, -0.1f, 2f);

        var walls = new SceneObject("Walls");
        // Each step adds a plank to the back wall and one to the left wall in the same shade.
        // Planks of 0.9 every 0.92 leave gaps of 0.02; the back row's centres run from x = -3.54
        // to 3.82.
        for (var i = 0; i < 9; i++)
        {
            var shade = i % 2 == 0 ? s_wallDark : s_wallLight;
            Put(walls, "Plank", Shapes.RoundedBox(0.9f, 4.2f, 0.25f, 0.06f, shade), s_matte, new Vector3(-4f + i * 0.92f + 0.46f, 2f, 6f));
            Put(walls, "Side plank", Shapes.RoundedBox(0.25f, 4.2f, 0.9f, 0.06f, shade), s_matte, new Vector3(-4.1f, 2f, -1.5f + i * 0.92f));
        }

        Put(walls, "Beam", Shapes.RoundedBox(8.4f, 0.35f, 0.35f, 0.08f, s_woodDark), s_matte, new Vector3(0f, 3.6f, 5.8f));
        MeshCombiner.CombineChildren(walls);

        // Hangs just below the beam, whose underside is at 3.425. The middle of the lower edge is
        // higher than its corners, -1.1 against -1.4, which cuts the swallowtail.
        var banner = Put(null, "Banner", Shapes.Extrude(new[] { new Vector2(-0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, -1.4f), new Vector2(0f, -1.1f), new Vector2(-0.5f, -1.4f) }, 0.05f, 0.015f, s_rival), s_matte, new Vector3(1.6f, 3.4f, 5.8f));
        // The quarter turn about X lays the upright cylinder on its side, so its round face looks
        // out of the banner; the small negative z brings it to the front.
        Put(banner, "Emblem", Shapes.Cylinder(0.22f, 0.04f, 16, 0.01f, s_gold), s_metal, new Vector3(0f, -0.55f, -0.04f)).Transform.LocalRotation = Angles.Euler(90f, 0f, 0f);
    }

    static void Props()
    {
        // Pairs of radius and height, swept round the upright axis: 0.3 at both ends and 0.46 at
        // the middle. At the hoops' heights, 0.25 and 0.75, the wood's radius is about 0.417, so
        // hoops of 0.45 sit around it.
        var barrelProfile = new[] { new Vector2(0.3f, 0f), new Vector2(0.4f, 0.15f), new Vector2(0.46f, 0.5f), new Vector2(0.4f, 0.85f), new Vector2(0.3f, 1f) };
        foreach (var (x, z) in new[] { (-3.1f, 4.8f), (-2.2f, 5.1f), (-3.2f, 3.8f) })
        {
            var barrel = Put(null, "Barrel", Shapes.Lathe(barrelProfile, 14, s_wood), s_matte, new Vector3(x, 0f, z));
            Put(barrel, "Hoop", Shapes.Torus(0.45f, 0.03f, 20, 6, s_iron), s_metal, new Vector3(0f, 0.25f, 0f));
            Put(barrel, "Hoop", Shapes.Torus(0.45f, 0.03f, 20, 6, s_iron), s_metal, new Vector3(0f, 0.75f, 0f));
        }

        var crate = Put(null, "Crate", Shapes.RoundedBox(0.9f, 0.9f, 0.9f, 0.08f, s_woodDark), s_matte, new Vector3(3f, 0.45f, 4.4f));
        crate.Transform.Rotation = Angles.Euler(0f, 18f, 0f);

        // The parts stack from the floor in the anvil's own space: stump 0 to 0.7, waist 0.7 to 1,
        // face 0.98 to 1.26. Changing one height means moving the parts above it.
        var anvil = new SceneObject("Anvil");
        anvil.Transform.Position = new Vector3(0.2f, 0f, 1.6f);
        Put(anvil, "Stump", Shapes.Cylinder(0.45f, 0.7f, 14, 0.05f, s_woodDark), s_matte, new Vector3(0f, 0.35f, 0f));
        Put(anvil, "Waist", Shapes.RoundedBox(0.35f, 0.3f, 0.3f, 0.04f, s_iron), s_metal, new Vector3(0f, 0.85f, 0f));
        Put(anvil, "Face", Shapes.RoundedBox(1.1f, 0.28f, 0.45f, 0.05f, s_iron), s_metal, new Vector3(0.05f, 1.12f, 0f));
        var horn = Put(anvil, "Horn", Shapes.Cone(0.16f, 0.5f, 12, s_iron), s_metal, new Vector3(0.6f, 1.15f, 0f));
        // Tips the upright cone over so that it points along +X, outwards from the face's right
        // end at x = 0.6.
        horn.Transform.LocalRotation = Angles.Euler(0f, 0f, -90f);
    }

    /// <summary>
    /// The furnace's front is its local -Z side. Mouth, coals, glow and sparks are children placed
    /// there, so they follow when the furnace is moved or turned.
    /// </summary>
    static void Furnace()
    {
        var furnace = new SceneObject("Furnace");
        furnace.Transform.Position = new Vector3(1.9f, 0f, 3.4f);
        furnace.Transform.Rotation = Angles.Euler(0f, -15f, 0f);
        Put(furnace, "Body", Shapes.RoundedBox(1.4f, 1.2f, 1.2f, 0.12f, s_stone.Darker(0.15f)), s_matte, new Vector3(0f, 0.6f, 0f));
        Put(furnace, "Chimney", Shapes.Cylinder(0.3f, 2.4f, 12, 0.04f, s_stone.Darker(0.3f)), s_matte, new Vector3(0f, 2.3f, 0.25f));
        Put(furnace, "Mouth", Shapes.RoundedBox(0.8f, 0.5f, 0.1f, 0.04f, s_iron.Darker(0.4f)), s_matte, new Vector3(0f, 0.65f, -0.58f));
        for (var i = 0; i < 5; i++)
        {
            // The blend runs from 0 to 0.8, so the last coal stops short of the lightest shade.
            // Odd coals sit 0.06 higher, which breaks up the row.
            var coal = Put(furnace, "Coal", Shapes.Sphere(0.11f, 8, 5, Colour.Lerp(s_heat, s_heatLight, i / 5f)), s_hot, new Vector3(-0.26f + i * 0.13f, 0.5f + (i % 2) * 0.06f, -0.62f));
            coal.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        var glow = new SceneObject("Glow");
        glow.Transform.SetParent(furnace.Transform, keepWorld: false);
        // In front of the coals, which lie at z = -0.62, so the light falls on the furnace's face
        // and the floor before it instead of starting inside the body.
        glow.Transform.LocalPosition = new Vector3(0f, 0.6f, -1f);
        var point = glow.AddComponent<Light>();
        point.Kind = LightKind.Point;
        point.Colour = s_heat;
        point.Intensity = 1.4f;
        point.Range = 3.2f;

        var sparks = new SceneObject("Sparks");
        sparks.Transform.SetParent(furnace.Transform, keepWorld: false);
        sparks.Transform.LocalPosition = new Vector3(0f, 0.7f, -0.7f);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.Material = s_sparks;
        ps.RateOverTime = 40f;
        ps.SpeedMin = 0.8f;
        ps.SpeedMax = 2.2f;
        // Negative, so the sparks drift upwards slightly instead of falling.
        ps.GravityModifier = -0.05f;
        ps.ShapeAngle = 35f;
        ps.StartColour = s_heatLight;
        ps.EndColour = s_heat.WithAlpha(0f);
        ps.SizeMin = 0.04f;
        ps.SizeMax = 0.09f;
    }

    static void Blade()
    {
        var outline = new[]
        {
            new Vector2(0f, 0f), new Vector2(0.16f, 0.08f), new Vector2(0.14f, 1.5f), new Vector2(0f, 1.85f),
            new Vector2(-0.14f, 1.5f), new Vector2(-0.16f, 0.08f),
        };
        var sword = new SceneObject("Blade");
        sword.Transform.Position = new Vector3(-0.9f, 1.05f, 1.3f);
        // Spin turns the sword about the world's up axis, so this lean is kept and the tip sweeps
        // a circle.
        sword.Transform.Rotation = Angles.Euler(0f, 0f, -8f);
        // The outline starts at 0.15, inside the guard's span of 0.08 to 0.16, so no gap shows
        // between them.
        Put(sword, "Blade", Shapes.Extrude(outline, 0.06f, 0.025f, s_steel), s_metal, new Vector3(0f, 0.15f, 0f));
        Put(sword, "Guard", Shapes.RoundedBox(0.6f, 0.08f, 0.12f, 0.03f, s_gold), s_metal, new Vector3(0f, 0.12f, 0f));
        Put(sword, "Grip", Shapes.Lathe(new[] { new Vector2(0.05f, -0.35f), new Vector2(0.065f, -0.2f), new Vector2(0.055f, 0.08f) }, 10, s_woodDark), s_matte, Vector3.Zero);
        Put(sword, "Pommel", Shapes.Sphere(0.07f, 10, 6, s_gold), s_metal, new Vector3(0f, -0.38f, 0f));
        sword.AddComponent<Spin>();
    }

    /// <summary>
    /// Each collider repeats its mesh's measurements by hand, so the two must be changed together.
    /// </summary>
    static void Falling()
    {
        var crate = Put(null, "Falling crate", Shapes.RoundedBox(0.45f, 0.45f, 0.45f, 0.06f, s_wood), s_matte, new Vector3(-1.6f, 3.2f, 0.4f));
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.45f);
        var ball = Put(null, "Falling ball", Shapes.Sphere(0.22f, 12, 8, s_gold), s_metal, new Vector3(-0.9f, 4.1f, 0.2f));
        ball.AddComponent<SphereCollider>().Radius = 0.22f;
        var ingot = Put(null, "Falling ingot", Shapes.RoundedBox(0.5f, 0.2f, 0.28f, 0.05f, s_iron.Lighter(0.3f)), s_metal, new Vector3(0.9f, 5f, 0.6f));
        ingot.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.2f, 0.28f);
        // Unequal delays keep the three from being put back in step.
        foreach (var (body, delay) in new[] { (crate, 3.5f), (ball, 4f), (ingot, 4.5f) })
        {
            // Set before Respawn is added, because Respawn records the pose at its start and
            // returns the body to it. The first drop has no set spin; Respawn gives one on each
            // return.
            body.Transform.Rotation = Angles.Euler(20f, 30f, 10f);
            body.AddComponent<Rigidbody>().Mass = 1f;
            body.AddComponent<Respawn>().Every = delay;
        }
    }

    /// <summary>
    /// A null parent leaves the object at the root, where its local position is its world position.
    /// The caller gets the object back to turn it or add components.
    /// </summary>
    static SceneObject Put(SceneObject? parent, string name, Mesh mesh, Material material, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        if (parent != null)
            obj.Transform.SetParent(parent.Transform, keepWorld: false);
        obj.Transform.LocalPosition = localPosition;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return obj;
    }
}
