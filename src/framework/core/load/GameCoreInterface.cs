namespace ZVGameCore.Interface;

/// <summary>The boot scene's game-core configuration: the loading-screen template.</summary>
public sealed class GameCoreInterface : Component
{
    [Authored]
    public Template? m_loadingScreenPrefab;

    public Template? LoadingScreenPrefab => m_loadingScreenPrefab;
}
