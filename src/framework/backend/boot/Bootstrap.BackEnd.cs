/*
 * Builds the back-end client during boot and passes it the app's pause and quit events.
 * BootBackEnd creates the A/B system, then the server, then the player handler that needs both,
 * and publishes them through Umbrella. In a forced A/B run the player handler is left out.
 * ServerInterfaceDelegate forwards the server's requests for objects and prefabs to the boot
 * scene's interface.
 */
using ZVServer.ClientAB;
using ZVServer.Player;

namespace ZVCore;

public sealed partial class Bootstrap
{
    ClientABTestSystem? m_clientABTestSystem;
    ZVServer.Server.Server? m_server;
    PlayerHandler? m_playerHandler;

    /// <summary>The back-end client, once booted.</summary>
    public ZVServer.Server.Server? BackEnd => m_server;

    partial void BootBackEnd()
    {
        m_clientABTestSystem = new ClientABTestSystem();
        m_clientABTestSystem.Initialise(m_serverInterface?.GetClientAB());
        m_server = new ZVServer.Server.Server();
        m_server.Initialise(new ServerInterfaceDelegate(m_serverInterface));
        // Must run before IsForceABTestMode is asked, since the answer decides whether a player
        // handler is built.
        m_server.TryInitialiseForceABSystem();
        if (m_server.IsForceABTestMode())
        {
            // A forced A/B run plays without a player of its own.
            Umbrella.InitialiseServerUmbrella(m_server, m_clientABTestSystem, null);
            return;
        }

        m_playerHandler = new PlayerHandler();
        m_playerHandler.Initialise(m_server, m_deviceSettingsManager, m_clientABTestSystem);
        Umbrella.InitialiseServerUmbrella(m_server, m_clientABTestSystem, m_playerHandler);
    }

    /// <summary>
    /// Does nothing while the server has not been created, as does QuitBackEnd.
    /// </summary>
    partial void PauseBackEnd(bool paused) => m_server?.DoOnApplicationPause(paused);

    partial void QuitBackEnd() => m_server?.DoOnApplicationQuit();

    /// <summary>Lets the boot scene's server interface answer for the back-end client.</summary>
    sealed class ServerInterfaceDelegate : ZVServer.Server.Server.IDelegate
    {
        /// <summary>
        /// May be null: registration is then skipped and both getters return null.
        /// </summary>
        readonly ServerInterface? m_serverInterface;

        public ServerInterfaceDelegate(ServerInterface? serverInterface) => m_serverInterface = serverInterface;

        public void RegisterServerObjects() => m_serverInterface?.RegisterServerObjects();

        public object? GetForceUpgradePopUp() => m_serverInterface?.GetForceUpgradePopUp();

        public object? GetForceABSystemPrefab() => m_serverInterface?.GetForceABSystemPrefab();
    }
}
