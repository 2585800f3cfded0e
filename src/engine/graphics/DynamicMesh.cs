namespace Vorlic.Engine.Graphics;

/// <summary>
/// A mesh rebuilt every frame (particles, ribbons) that keeps its arrays between frames and grows them only when
/// it must, so that a steady effect allocates nothing.
/// </summary>
public sealed class DynamicMesh
{
    public DynamicMesh(string name)
    {
        Mesh = new Mesh(name);
    }

    public Mesh Mesh { get; }

    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    public Colour[] Colours { get; private set; } = Array.Empty<Colour>();

    public Vector2[] Uvs { get; private set; } = Array.Empty<Vector2>();

    public int[] Indices { get; private set; } = Array.Empty<int>();

    /// <summary>Makes room for at least this many vertices and indices; true when the arrays were made anew.</summary>
    public bool Reserve(int vertices, int indices)
    {
        if (Vertices.Length >= vertices && Indices.Length >= indices)
            return false;
        Vertices = new Vector3[vertices];
        Normals = new Vector3[vertices];
        Colours = new Colour[vertices];
        Uvs = new Vector2[vertices];
        Indices = new int[indices];
        return true;
    }

    /// <summary>Hands the arrays to the mesh, drawing the first <paramref name="indexCount"/> indices.</summary>
    public Mesh Publish(int indexCount)
    {
        // Unused indices point at vertex 0, so that a part left over from a busier frame draws nothing.
        Array.Clear(Indices, indexCount, Indices.Length - indexCount);
        Mesh.Vertices = Vertices;
        Mesh.Normals = Normals;
        Mesh.Colours = Colours;
        Mesh.Uvs = Uvs;
        Mesh.Indices = Indices;
        Mesh.DrawIndexCount = indexCount;
        Mesh.MarkChanged();
        return Mesh;
    }
}
