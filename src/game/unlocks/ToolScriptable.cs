/// <summary>A forging tool: the station it spawns, the state that runs it and how it takes its place in a level.</summary>
public sealed class ToolScriptable : UnlockableScriptable
{
    public Template? microGame;
    public ForgeController.GameState minigameState;

    /// <summary>The station already stands in the scene instead of being spawned.</summary>
    public bool preSpawned;

    /// <summary>A spawned station takes the next spawn point of the forge controller.</summary>
    public bool requiresTransform = true;

    public Texture? progressBarIcon;
    public Texture? progressBarIconMono;

    /// <summary>Used even when the server's level does not list the tool.</summary>
    public bool forceAppear;
}
