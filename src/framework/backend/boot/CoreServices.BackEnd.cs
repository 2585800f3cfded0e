/*
 * Replaces the caller's player id only when Umbrella has a server.
 */
namespace ZVCore;

public static partial class CoreServices
{
    static partial void PlayerId(ref string playerId)
    {
        if (Umbrella.Instance.HasServer)
            playerId = Umbrella.Server.GetPlayerID();
    }
}
