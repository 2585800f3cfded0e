/// <summary>Makes the canvas of its object the one that the splash scene's core popups open on.</summary>
public sealed class ChangeCoreUIInterfaceCanvas : Component
{
    protected override void OnCreate()
    {
        if (FindFirst<CoreUIInterfaceSplash>() is { } splash)
            splash.SetNewCanvas(GetComponent<Canvas>());
    }
}
