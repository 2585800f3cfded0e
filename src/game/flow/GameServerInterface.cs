using ZVServer.Server;

/// <summary>The game's server interface: the back end's object mapping learns the game's level types from it.</summary>
public sealed class GameServerInterface : ServerInterface
{
    public override void RegisterServerObjects() => ServerObjectRegistry.RegisterGameTypes();
}
