/// <summary>The canvas under which UI elements anchored to the scene are made.</summary>
public sealed class WorldCanvasMgr : MonoSingleton<WorldCanvasMgr>
{
    public override void Init()
    {
    }

    /// <summary>A copy of <paramref name="uiObject"/> under this canvas.</summary>
    public SceneObject Create(SceneObject uiObject) => ObjectCopier.Copy(uiObject, Transform, keepWorld: false);
}
