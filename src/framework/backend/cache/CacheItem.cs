using ZVServer.Requests;

namespace ZVServer.Server;

public sealed partial class ServerCache
{
    /// <summary>One cached document, with when it was stored and whether a clear keeps it.</summary>
    public sealed class CacheItem
    {
        public ServerObjectDocument objectData;
        public bool isImportant;

        /// <summary>Device epoch ms when stored.</summary>
        public long createdTime;

        public CacheItem(ServerObjectDocument objectData, long createdTime)
        {
            this.objectData = objectData;
            this.createdTime = createdTime;
        }
    }
}
