namespace ZVAttribution.Attribution;

/// <summary>Creates the one attribution provider at boot and passes pauses on to it.</summary>
public sealed class AttributionManager
{
    ProviderBase? m_providerBase;

    public ProviderBase? Provider => m_providerBase;

    /// <param name="configuration">Not used.</param>
    public void Initialise(object? configuration) => CreateAttributionProvider();

    void CreateAttributionProvider()
    {
        m_providerBase = new AppsFlyerProvider();
        m_providerBase.Initialise();
    }

    public void DoOnApplicationPause(bool pause) => m_providerBase?.DoOnApplicationPause(pause);
}
