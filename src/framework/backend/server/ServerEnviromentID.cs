namespace ZVServer.Server;

public sealed partial class Server
{
    /// <summary>The back-end environments; only LIVE has an address of its own, the rest use UAT's.</summary>
    public enum ServerEnviromentID
    {
        UNKNOWN = 0,
        STAGING = 1,
        UAT = 2,
        LIVE = 3,
        NUM = 4,
    }
}
