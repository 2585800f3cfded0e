using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>
/// Every UI triangle of a frame in drawing order, grouped into batches. The canvases fill it in the engine's draw
/// stage and the renderer draws it; its lists keep their capacity, so a steady frame allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    readonly List<UiVertex> m_vertices = new();
    readonly List<int> m_indices = new();
    readonly List<UiBatch> m_batches = new();
    readonly List<Rect> m_covers = new();
    Matrix4x4 m_matrix = Matrix4x4.Identity;
    UiSpace m_space;
    IUiCamera? m_camera;
    Rect? m_clip;

    public IReadOnlyList<UiVertex> Vertices => m_vertices;

    public IReadOnlyList<int> Indices => m_indices;

    public IReadOnlyList<UiBatch> Batches => m_batches;

    /// <summary>
    /// Rectangles of the view, in its pixels from the bottom left, that something drawn in the screen's space hides
    /// entirely (an opaque panel's middle): the scene under them never shows, so it need not be shaded there.
    /// </summary>
    public IReadOnlyList<Rect> Covers => m_covers;

    public void Clear()
    {
        m_vertices.Clear();
        m_indices.Clear();
        m_batches.Clear();
        m_covers.Clear();
        m_matrix = Matrix4x4.Identity;
        m_space = UiSpace.Screen;
        m_camera = null;
        m_clip = null;
    }

    /// <summary>Sets where the next triangles go: from the element's space through this matrix, clipped to a rectangle.</summary>
    public void SetTarget(Matrix4x4 localToSpace, UiSpace space, IUiCamera? camera, Rect? clip)
    {
        m_matrix = localToSpace;
        m_space = space;
        m_camera = camera;
        m_clip = clip;
    }

    /// <summary>A quad from its lower-left corner going clockwise, with texture fractions for each corner.</summary>
    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Colour colour, in UiShading shading)
    {
        var first = Begin(texture, shading, 6);
        Add(p0, uv0, colour);
        Add(p1, uv1, colour);
        Add(p2, uv2, colour);
        Add(p3, uv3, colour);
        m_indices.Add(first);
        m_indices.Add(first + 1);
        m_indices.Add(first + 2);
        m_indices.Add(first);
        m_indices.Add(first + 2);
        m_indices.Add(first + 3);
    }

    /// <summary>An axis-aligned quad; <paramref name="uv"/> is in texture fractions from the top left.</summary>
    public void AddRect(Texture? texture, Rect rect, Rect uv, Colour colour, in UiShading shading)
    {
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        AddQuad(texture,
            new Vector2(rect.X, rect.Y), new Vector2(rect.X, rect.YMax), new Vector2(rect.XMax, rect.YMax), new Vector2(rect.XMax, rect.Y),
            new Vector2(uv.X, uv.YMax), new Vector2(uv.X, uv.Y), new Vector2(uv.XMax, uv.Y), new Vector2(uv.XMax, uv.YMax),
            colour, shading);
    }

    /// <summary>
    /// Notes that what was just drawn over <paramref name="rect"/>, in the element's space, is fully opaque there.
    /// Only an upright rectangle in the screen's space counts, cut to the clip and a pixel inside its edges, where a
    /// smooth edge could let the scene through.
    /// </summary>
    public void AddCover(Rect rect)
    {
        if (m_space != UiSpace.Screen || !(rect.Width > 0f && rect.Height > 0f))
            return;
        var a = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), m_matrix);
        var b = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), m_matrix);
        var c = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), m_matrix);
        var d = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), m_matrix);
        const float upright = 0.01f;
        if (MathF.Abs(a.X - b.X) > upright || MathF.Abs(c.X - d.X) > upright || MathF.Abs(a.Y - d.Y) > upright || MathF.Abs(b.Y - c.Y) > upright)
            return;
        float x0 = MathF.Min(a.X, c.X) + 1f, x1 = MathF.Max(a.X, c.X) - 1f;
        float y0 = MathF.Min(a.Y, c.Y) + 1f, y1 = MathF.Max(a.Y, c.Y) - 1f;
        if (m_clip is { } clip)
        {
            x0 = MathF.Max(x0, clip.X);
            y0 = MathF.Max(y0, clip.Y);
            x1 = MathF.Min(x1, clip.XMax);
            y1 = MathF.Min(y1, clip.YMax);
        }

        if (x1 - x0 >= 1f && y1 - y0 >= 1f && float.IsFinite(x0 + x1 + y0 + y1))
            m_covers.Add(new Rect(x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>A fan of triangles around the first point; radial fills use it.</summary>
    public void AddFan(Texture? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Colour colour)
    {
        if (points.Length < 3)
            return;
        var first = Begin(texture, UiShading.Plain, (points.Length - 2) * 3);
        for (var i = 0; i < points.Length; i++)
            Add(points[i], uvs[i], colour);
        for (var i = 1; i < points.Length - 1; i++)
        {
            m_indices.Add(first);
            m_indices.Add(first + i);
            m_indices.Add(first + i + 1);
        }
    }

    int Begin(Texture? texture, in UiShading shading, int indexCount)
    {
        var n = m_batches.Count;
        if (n > 0)
        {
            var last = m_batches[n - 1];
            if (ReferenceEquals(last.Texture, texture) && last.Shading == shading && last.Space == m_space && ReferenceEquals(last.Camera, m_camera) && last.Clip == m_clip)
            {
                m_batches[n - 1] = last with { IndexCount = last.IndexCount + indexCount };
                return m_vertices.Count;
            }
        }

        m_batches.Add(new UiBatch(m_space, texture, shading, m_camera, m_clip, m_indices.Count, indexCount));
        return m_vertices.Count;
    }

    void Add(Vector2 p, Vector2 uv, Colour colour) =>
        m_vertices.Add(new UiVertex { Position = Vector3.Transform(new Vector3(p, 0f), m_matrix), Uv = uv, Colour = colour });
}
