using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Slicing;

/// <summary>
/// A component that holds a shape of its own (a mesh collider, say) and must follow when a cut gives its object a
/// new mesh.
/// </summary>
public interface IMeshReplaced
{
    void OnMeshReplaced(Mesh mesh);
}
