/// <summary>
/// The boot scene's back-end configuration: the force-upgrade and forced A/B templates and the client A/B asset.
/// A project's subclass registers its own back-end object types.
/// </summary>
public class ServerInterface : Component
{
    [Authored(Optional = true)]
    public Template? m_prefabForceUpgradePopUp;
    [Authored(Optional = true)]
    public Template? m_prefabForceABSystem;
    [Authored(Optional = true)]
    public ZVServer.ClientAB.ClientABTestScriptable? m_clientAB;

    public virtual void RegisterServerObjects()
    {
    }

    public virtual Template? GetForceUpgradePopUp() => m_prefabForceUpgradePopUp;

    public virtual Template? GetForceABSystemPrefab() => m_prefabForceABSystem;

    public ZVServer.ClientAB.ClientABTestScriptable? GetClientAB() => m_clientAB;
}
