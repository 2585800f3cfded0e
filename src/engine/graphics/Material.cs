namespace Vorlic.Engine.Graphics;

/// <summary>How a surface looks: a base colour (times the vertex colours), an optional texture, emission for
/// what glows, and how shiny it is. Shared by every renderer that uses it.</summary>
public sealed class Material
{
    public Material(string name, Colour colour)
    {
        Name = name;
        Colour = colour;
    }

    public string Name { get; set; }

    public Colour Colour { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Light the surface gives off itself; black for none.</summary>
    public Colour Emission { get; set; } = Colour.Black;

    /// <summary>0 for matte, 1 for polished metal.</summary>
    public float Shininess { get; set; } = 0.2f;

    /// <summary>Drawn after the opaque surfaces, blended by alpha.</summary>
    public bool Transparent { get; set; }

    /// <summary>Lit by the scene's lights, or drawn in its own colour.</summary>
    public bool Unlit { get; set; }

    public bool CastsShadows { get; set; } = true;

    public Material Copy(string? name = null)
    {
        var copy = (Material)MemberwiseClone();
        if (name != null)
            copy.Name = name;
        return copy;
    }
}

/// <summary>A picture in memory, RGBA8, rows from the top; the renderer uploads it when its version moves.</summary>
public sealed class Texture
{
    public Texture(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels; empty once <see cref="ReleasePixels"/> has let them go.</summary>
    public byte[] Pixels { get; private set; }

    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    /// <summary>
    /// When set, the texture shows what a camera last drew into this target instead of its own pixels, where the
    /// host can draw it (a window); elsewhere its own pixels stand in.
    /// </summary>
    public RenderTexture? LiveSource { get; set; }

    /// <summary>
    /// Only the alpha channel carries the picture (a font's distance field), and the texture is made once and never
    /// changed: a renderer may keep that one channel alone on the card and let <see cref="Pixels"/> go once uploaded.
    /// </summary>
    public bool AlphaOnly { get; init; }

    /// <summary>Whether the pixels were let go; the picture then lives only where a renderer uploaded it.</summary>
    public bool PixelsReleased { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>Lets go of the pixels once a renderer holds the picture and nothing reads them again.</summary>
    public void ReleasePixels()
    {
        Pixels = Array.Empty<byte>();
        PixelsReleased = true;
    }

    /// <summary>A texture that shows a camera's target, for an interface picture of a scene.</summary>
    public static Texture Showing(RenderTexture target) => new(1, 1) { LiveSource = target };
}
