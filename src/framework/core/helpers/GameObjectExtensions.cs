/// <summary>Finding components on an object or its ancestors.</summary>
public static class GameObjectExtensions
{
    public static T? GetComponentInSelfOrFirstParent<T>(this SceneObject obj) where T : class => obj.GetComponentInParent<T>();
}
