using ZVServer.Requests;
using ZVServer.Server;

namespace GameRequests;

/// <summary>Asks for the back end's levels and hands them, in the level order, to the game's level manager.</summary>
public sealed class LevelServer : BaseServer
{
    public const int LEVELS_CACHE_TIME = 5000;

    readonly IDelegate m_delegate;

    public LevelServer(IDelegate del)
    {
        m_delegate = del;
    }

    /// <summary>What the level manager is told of the level request.</summary>
    public interface IDelegate
    {
        void GetLevelsSuccess(Level?[] levels);

        void GetLevelsFail(JsonTable error);
    }

    /// <summary>Without a back end there is nothing to ask; the game plays its own levels.</summary>
    public void GetLevels()
    {
        if (!ZVCore.Umbrella.Instance.HasServer)
            return;
        var options = new BaseOptions { cacheTimeOut = LEVELS_CACHE_TIME, requestGroupId = m_requestGroupId };
        LevelRequest.GetLevels(options, new CacheSearchCriteria(typeof(Level)), [new CacheSearchCriteria(typeof(LevelOrder))],
            m_delegate.GetLevelsFail, GetRecipeSuccessCallback, GetRecipeSuccessCallback);
    }

    /// <summary>The hits in the order of the level order; no level order, or one without ids, delivers nothing.</summary>
    void GetRecipeSuccessCallback(ResponseObjectHandler? handler)
    {
        if (handler?.GetHelperObject<LevelOrder>() is not { orderedLevelIDs: { Length: > 0 } ids })
            return;
        m_delegate.GetLevelsSuccess(ids.Select(id => handler.GetHit<Level>(id)).ToArray());
    }
}
