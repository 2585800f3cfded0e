/// <summary>The end screen of a capture scene; its button plays the scene again from the start.</summary>
public sealed class CPILevelCompleteScreen : Component
{
    public void PressedContinue()
    {
        var scenes = EngineCore.Current.Scenes;
        scenes.LoadAsync(scenes.ActiveScene.Name, additive: false);
    }
}
