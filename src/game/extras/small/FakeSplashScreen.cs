/// <summary>Holds the loading screen up until the first level has loaded, then removes itself.</summary>
public sealed class FakeSplashScreen : Component
{
    protected override void OnCreate()
    {
        GameplayEvents.LevelLoadedEvent += OnLevelLoaded;
        Umbrella.GameCore?.RegisterObject(this);
    }

    protected override void OnDestroy() => GameplayEvents.LevelLoadedEvent -= OnLevelLoaded;

    void OnLevelLoaded()
    {
        Umbrella.GameCore?.UnregisterObject(this);
        Owner.Destroy();
    }
}
