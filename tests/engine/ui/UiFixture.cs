using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

/// <summary>A headless engine with the standard modules and one 1080x1920 canvas on a 540x960 view.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Host = new HeadlessHost();
        EngineSetup.AddStandardModules(Host.Engine);
        Canvas = UiBuild.Canvas("Canvas");
        Host.Step();
    }

    protected HeadlessHost Host { get; }

    protected Canvas Canvas { get; }

    protected EventSystem Events => EventSystem.Current!;

    /// <summary>A plain image at a canvas position (from the canvas's bottom left), a raycast target.</summary>
    protected Image Box(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var image = UiBuild.Element(name, parent ?? Canvas.Transform).AddComponent<Image>();
        image.Place(Anchors.BottomLeft, position, size);
        return image;
    }

    /// <summary>The view pixel of a canvas point: the view is half the reference size.</summary>
    protected static Vector2 Screen(float x, float y) => new(x * 0.5f, y * 0.5f);

    protected void Press(Vector2 at)
    {
        Host.Pointer.Position = at;
        Host.Pointer.IsDown = true;
        Host.Step();
    }

    protected void Move(Vector2 to, int frames = 1)
    {
        var from = Host.Pointer.Position;
        for (var i = 1; i <= frames; i++)
        {
            Host.Pointer.Position = Vector2.Lerp(from, to, i / (float)frames);
            Host.Step();
        }
    }

    protected void Release(Vector2? at = null)
    {
        if (at is { } p)
            Host.Pointer.Position = p;
        Host.Pointer.IsDown = false;
        Host.Step();
    }

    protected void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Dispose()
    {
        Host.Dispose();
        SortingLayers.Reset();
        Fonts.Reset();
    }
}
