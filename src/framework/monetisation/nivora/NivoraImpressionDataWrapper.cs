using Mobi.Nivora.Sdk;

namespace ZVAds.Ads;

/// <summary>Holds the impression data of the ad that would show next; locked while that ad is being shown.</summary>
public sealed class NivoraImpressionDataWrapper
{
    ImpressionData? m_impressionData;
    bool m_locked;

    public void SetImpressionData(ImpressionData? data)
    {
        if (!m_locked)
            m_impressionData = data;
    }

    public void SetLock(bool value) => m_locked = value;

    public void ClearData()
    {
        m_impressionData = null;
        m_locked = false;
    }

    public bool IsLoaded() => m_impressionData != null;

    public string GetJsonRepresenation() => m_impressionData?.GetJsonRepresentation() ?? "empty";

    public string? GetAdUniqueID() => m_impressionData?.ImpressionId;

    public ImpressionData? GetData() => m_impressionData;
}
