namespace Vorlic.Engine.Graphics;

/// <summary>
/// Merges the meshes under an object that share a material into one mesh each, for things that stand still (the
/// room, its props), so that they cost one draw instead of dozens.
/// </summary>
public static class MeshCombiner
{
    /// <summary>Combines meshes with their placements into one, in the space of <paramref name="into"/>.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 World, Colour Tint)> parts, Matrix4x4 into, string name = "Combined")
    {
        Matrix4x4.Invert(into, out var toLocal);
        var builder = new MeshBuilder();
        foreach (var (mesh, world, tint) in parts)
            builder.AddMesh(mesh, world * toLocal, tint);
        return builder.Build(name);
    }

    /// <summary>
    /// Replaces the enabled mesh renderers under <paramref name="root"/> by one renderer per material on a new child
    /// "Combined"; the originals are switched off, not removed, so that colliders and code that hold them still work.
    /// Returns the number of renderers made. With <paramref name="releaseOriginals"/>, for scenery that nothing
    /// switches back on, the original renderers are removed instead, meshes and all: a room of bricks would otherwise
    /// keep every brick's arrays alive beside the combined copy, for nothing.
    /// </summary>
    public static int CombineChildren(SceneObject root, bool releaseOriginals = false)
    {
        var groups = new Dictionary<Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null || r.Material == null || r is SkinnedMeshRenderer || !r.Enabled)
                continue;
            if (!groups.TryGetValue(r.Material, out var list))
                groups[r.Material] = list = new List<MeshRenderer>();
            list.Add(r);
        }

        var made = 0;
        foreach (var (material, list) in groups)
        {
            if (list.Count < 2)
                continue;
            var holder = new SceneObject("Combined");
            holder.Layer = list[0].Owner.Layer;
            holder.Transform.SetParent(root.Transform, keepWorld: false);
            var mesh = Combine(list.Select(r => (r.Mesh!, r.Transform.LocalToWorld, r.Tint)), root.Transform.LocalToWorld, material.Name + " combined");
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            renderer.CastShadows = list.Any(r => r.CastShadows);
            foreach (var r in list)
            {
                r.Enabled = false;
                if (releaseOriginals)
                    Component.Destroy(r);
            }
            made++;
        }

        return made;
    }
}
