namespace Vorlic.Content.Core;

/// <summary>A plain main scene for a build that has no game scene yet: the boot has somewhere to go.</summary>
public static class PlaceholderMainScene
{
    public static void Build(Scene scene) => new SceneObject("MainScenePlaceholder");
}
