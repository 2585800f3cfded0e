namespace ZVAds.Ads;

/// <summary>Walks a provider waterfall and reports the first name that a provider of this build can serve.</summary>
public sealed class AdsProviderChecker
{
    int m_index;
    Action<string?>? m_providerAvailableCallback;
    string[] m_providers = Array.Empty<string>();

    /// <summary>A routine whose first step does the whole walk, so that its answer comes inside the start call.</summary>
    public IEnumerator GetAvailableProvider(string[] providers, Action<string?> providerAvailableCallback)
    {
        m_providers = providers;
        m_providerAvailableCallback = providerAvailableCallback;
        m_index = 0;
        if (m_providers.Length > 0)
            CheckProvider(m_providers[0]);
        else
            m_providerAvailableCallback(null);
        yield break;
    }

    void CheckProvider(string provider)
    {
        if (provider == AdsProviderNivora.PROVIDER_NAME)
            AdsProviderNivora.CanUseProvider(ProviderCanUseCallback);
        else
            ProviderCanUseCallback(false);
    }

    void ProviderCanUseCallback(bool canUse)
    {
        if (canUse)
        {
            m_providerAvailableCallback?.Invoke(m_providers[m_index]);
            return;
        }

        m_index++;
        if (m_index < m_providers.Length)
            CheckProvider(m_providers[m_index]);
        else
            m_providerAvailableCallback?.Invoke(null);
    }
}
