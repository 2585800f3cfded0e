namespace Vorlic.Engine.Graphics;

/// <summary>A picture that a camera draws into instead of the screen; the UI can show it (icons, previews).</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Raised each time a camera has drawn into it.</summary>
    public int Version { get; private set; }

    public void MarkDrawn() => Version++;
}
