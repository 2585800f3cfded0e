using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Sends the settings request for the settings manager and hands it the answers.</summary>
public sealed class GameSettingsServer : BaseServer
{
    readonly IDelegate m_delegate;

    public GameSettingsServer(IDelegate del)
    {
        m_delegate = del;
    }

    /// <summary>What the settings manager is told of the request.</summary>
    public interface IDelegate
    {
        void GetGameSettingsSuccess(ResponseObjectHandler? handler);

        void GetGameSettingsCache(ResponseObjectHandler handler);

        void GetGameSettingsFail();
    }

    public void GetGameSettings(long cacheTimeout)
    {
        var options = new BaseOptions { cacheTimeOut = (int)cacheTimeout, requestGroupId = m_requestGroupId };
        if (!ZVCore.Umbrella.Instance.HasServer)
        {
            m_delegate.GetGameSettingsFail();
            return;
        }

        GameSettingsRequest.RequestGameSettings(options, _ => m_delegate.GetGameSettingsFail(), m_delegate.GetGameSettingsSuccess, m_delegate.GetGameSettingsCache);
    }
}
