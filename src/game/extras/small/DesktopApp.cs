/// <summary>A marker for desktop builds of a scene; it removes itself before its first frame.</summary>
public sealed class DesktopApp : Component
{
    protected override void OnStart() => Destroy(this);
}
