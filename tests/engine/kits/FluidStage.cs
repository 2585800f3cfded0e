using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Kits;

/// <summary>The pouring station's pieces as the fluid meets them: a table, and a mould block with checkers in its cavity.</summary>
static class FluidStage
{
    public static void Table(Vector3 centre, Vector3 size)
    {
        var table = new SceneObject("Table");
        table.Transform.Position = centre;
        table.AddComponent<BoxCollider>().Size = size;
        table.AddComponent<FluidShapeCollider>();
    }

    /// <summary>A block whose cavity has the outline, with a checker sphere every <paramref name="step"/> along z from <paramref name="fromZ"/> to below <paramref name="toZ"/>.</summary>
    public static MouldCavity Mould(Vector2[] outline, Vector2 half, float top, float checkerY, float fromZ, float toZ, float step)
    {
        var block = new SceneObject("Mould");
        var mould = block.AddComponent<MouldCavity>();
        mould.SetOutline(outline);
        mould.BlockHalfExtents = half;
        mould.Top = top;
        mould.Depth = 0.2f;
        mould.Bottom = 0f;
        for (var z = fromZ; z < toZ; z += step)
        {
            var checker = new SceneObject("Checker");
            checker.Transform.SetParent(block.Transform);
            checker.Transform.LocalPosition = new Vector3(0, checkerY, z);
            var sphere = checker.AddComponent<SphereCollider>();
            sphere.Radius = 0.14f;
            sphere.IsTrigger = true;
            checker.AddComponent<FluidShapeCollider>();
        }

        return mould;
    }
}
