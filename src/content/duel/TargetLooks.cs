/*
 * Builds the bodies of the six targets from simple coloured solids and keeps them in one list,
 * which Targets turns into scene objects. Each method fills its own MeshBuilder with parts placed
 * around the origin, then packs the merged mesh into a Look with a cut colour, a bit mesh and a
 * box size. Matrices multiply left to right, so the leftmost acts on a part first. Size is written
 * by hand, and Targets takes the collider and the rope's height from it, so it must change along
 * with the shape.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Duel;

/// <summary>The shapes of the six duel targets, each about a metre across, centred on its hanging point.</summary>
public static class TargetLooks
{
    /// <summary>A target's look: its body, the colour of its cut faces, and the bits that fly when it is cut.</summary>
    public sealed record Look(string Id, Mesh Body, Colour Inside, Mesh Bit, Colour BitColour, Vector3 Size);

    /// <summary>
    /// Filled once, when the class is first used, by running the six methods in this order;
    /// Targets.Catalogue keeps that order, and a new target reaches it only by being listed here.
    /// </summary>
    public static readonly IReadOnlyList<Look> All =
    [
        Log(), Melon(), Ham(), Ice(), Barrel(), Stone(),
    ];

    static Look Log()
    {
        var b = new MeshBuilder();
        b.AddMesh(Shapes.Cylinder(0.42f, 1.2f, 16, 0.06f, Colour.Hex("#7A4A26")), Matrix4x4.Identity, Colour.White);
        // The log's ends lie at 0.6 either way. A cap 0.03 thick centred at 0.61 spans 0.595 to
        // 0.625, so it starts inside the log and its face stands clear of the log's own end.
        foreach (var y in new[] { -0.61f, 0.61f })
            b.AddMesh(Shapes.Cylinder(0.36f, 0.03f, 16, 0f, Colour.Hex("#D9A066")), Matrix4x4.CreateTranslation(0f, y, 0f), Colour.White);
        b.AddMesh(Shapes.Torus(0.43f, 0.04f, 20, 6, Colour.Hex("#5A3A22")), Matrix4x4.CreateTranslation(0f, 0.3f, 0f), Colour.White);
        b.AddMesh(Shapes.RoundedBox(0.16f, 0.3f, 0.12f, 0.04f, Colour.Hex("#5A3A22")), Matrix4x4.CreateTranslation(0.35f, -0.1f, 0.2f), Colour.White);
        return new Look("target_log", b.Build("Log"), Colour.Hex("#E3B277"), Shapes.RoundedBox(0.12f, 0.06f, 0.08f, 0.02f, Colour.Hex("#D9A066")), Colour.White, new Vector3(0.84f, 1.2f, 0.84f));
    }

    static Look Melon()
    {
        var b = new MeshBuilder();
        b.AddMesh(Shapes.Sphere(0.55f, 20, 14, Colour.Hex("#4E9E3E")), Matrix4x4.CreateScale(1f, 0.9f, 1f), Colour.White);
        for (var i = 0; i < 6; i++)
        {
            // Six rings turned 30 degrees apart cover the half turn, and each crosses both sides,
            // which gives twelve stripes. The scale follows the body's 1, 0.9, 1 with 0.005 added,
            // so the rings hug the flattened sphere. The torus lies flat around y, so the next
            // line stands it upright before this matrix acts.
            var turn = Matrix4x4.CreateScale(1.005f, 0.905f, 1.005f) * Matrix4x4.CreateRotationY(i * MathF.PI / 6f) * Matrix4x4.Identity;
            b.AddMesh(Shapes.Torus(0.55f, 0.03f, 28, 5, Colour.Hex("#2F6B2A")), Matrix4x4.CreateRotationX(MathF.PI / 2f) * turn, Colour.White);
        }

        // The flattened body tops out at 0.55 * 0.9 = 0.495, and the stem spans 0.46 to 0.58, so
        // its foot is buried and no gap shows.
        b.AddMesh(Shapes.Cylinder(0.05f, 0.12f, 8, 0f, Colour.Hex("#6B4A2A")), Matrix4x4.CreateTranslation(0f, 0.52f, 0f), Colour.White);
        return new Look("target_melon", b.Build("Melon"), Colour.Hex("#FF5A5F"), Shapes.Sphere(0.05f, 8, 6, Colour.Hex("#2A2140")), Colour.White, new Vector3(1.1f, 1f, 1.1f));
    }

    static Look Ham()
    {
        // Each point is a radius and a height, listed from the bottom up; the lathe spins them
        // around y.
        var profile = new[] { new Vector2(0.05f, -0.55f), new Vector2(0.34f, -0.5f), new Vector2(0.5f, -0.25f), new Vector2(0.48f, 0.05f), new Vector2(0.34f, 0.3f), new Vector2(0.16f, 0.42f), new Vector2(0.12f, 0.5f) };
        var b = new MeshBuilder();
        b.AddMesh(Shapes.Lathe(profile, 18, Colour.Hex("#C9694F"), smooth: true), Matrix4x4.Identity, Colour.White);
        b.AddMesh(Shapes.Capsule(0.07f, 0.3f, 10, 3, Colour.Hex("#F3E9D2")), Matrix4x4.CreateTranslation(0f, 0.6f, 0f), Colour.White);
        foreach (var x in new[] { -0.07f, 0.07f })
            b.AddMesh(Shapes.Sphere(0.08f, 10, 7, Colour.Hex("#F3E9D2")), Matrix4x4.CreateTranslation(x, 0.78f, 0f), Colour.White);
        return new Look("target_ham", b.Build("Ham"), Colour.Hex("#F2A0A0"), Shapes.Sphere(0.06f, 8, 6, Colour.Hex("#E88A7A")), Colour.White, new Vector3(1f, 1.1f, 1f));
    }

    static Look Ice()
    {
        var b = new MeshBuilder();
        b.AddMesh(Shapes.RoundedBox(0.9f, 0.95f, 0.9f, 0.1f, Colour.Hex("#BFEFFF")), Matrix4x4.CreateRotationY(0.3f), Colour.White);
        // Tilted in its own plane first, then given the block's 0.3 turn so that it stays parallel
        // to the block's face. The move comes last, so its offset is measured along the target's
        // axes, not the turned ones.
        b.AddMesh(Shapes.RoundedBox(0.5f, 0.08f, 0.02f, 0.01f, Colour.White), Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(-0.1f, 0.15f, 0.43f), Colour.White);
        return new Look("target_ice", b.Build("Ice"), Colour.Hex("#E6FAFF"), Shapes.RoundedBox(0.1f, 0.12f, 0.08f, 0.02f, Colour.Hex("#DDF6FF")), Colour.White, new Vector3(0.95f, 0.95f, 0.95f));
    }

    static Look Barrel()
    {
        var profile = new[] { new Vector2(0.34f, -0.55f), new Vector2(0.44f, -0.35f), new Vector2(0.5f, 0f), new Vector2(0.44f, 0.35f), new Vector2(0.34f, 0.55f) };
        var b = new MeshBuilder();
        b.AddMesh(Shapes.Lathe(profile, 16, Colour.Hex("#B9773E")), Matrix4x4.Identity, Colour.White);
        foreach (var y in new[] { -0.36f, 0.36f })
            b.AddMesh(Shapes.Torus(0.45f, 0.035f, 22, 6, Colour.Hex("#4A5160")), Matrix4x4.CreateTranslation(0f, y, 0f), Colour.White);
        // The profile stops at radius 0.34 instead of running in to the axis, so these discs of
        // radius 0.33 cover the barrel's two ends.
        foreach (var y in new[] { -0.55f, 0.55f })
            b.AddMesh(Shapes.Cylinder(0.33f, 0.02f, 16, 0f, Colour.Hex("#7A4A26")), Matrix4x4.CreateTranslation(0f, y, 0f), Colour.White);
        return new Look("target_barrel", b.Build("Barrel"), Colour.Hex("#D9A066"), Shapes.RoundedBox(0.08f, 0.2f, 0.04f, 0.01f, Colour.Hex("#B9773E")), Colour.White, new Vector3(1f, 1.1f, 1f));
    }

    static Look Stone()
    {
        var b = new MeshBuilder();
        b.AddMesh(Shapes.Sphere(0.5f, 10, 7, Colour.Hex("#8C8C96")), Matrix4x4.CreateScale(1f, 0.85f, 0.9f), Colour.White);
        b.AddMesh(Shapes.Sphere(0.32f, 8, 6, Colour.Hex("#9A9AA6")), Matrix4x4.CreateTranslation(0.22f, 0.2f, 0.1f), Colour.White);
        // Flattened before it is moved; the other way round, the scale would shift its place as
        // well.
        b.AddMesh(Shapes.Sphere(0.12f, 6, 5, Colour.Hex("#5DA34A")), Matrix4x4.CreateScale(1.4f, 0.5f, 1.2f) * Matrix4x4.CreateTranslation(-0.1f, 0.4f, 0.05f), Colour.White);
        return new Look("target_stone", b.Build("Stone"), Colour.Hex("#B5B5C0"), Shapes.Sphere(0.07f, 6, 5, Colour.Hex("#8C8C96")), Colour.White, new Vector3(1f, 0.9f, 0.95f));
    }
}
