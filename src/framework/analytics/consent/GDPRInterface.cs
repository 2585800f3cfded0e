namespace ZVGDPR.GDPR;

/// <summary>Hands the consent manager its texts and the popup's template.</summary>
public sealed class GDPRInterface : Component, GDPRManager.IDelegate
{
    [Authored]
    public GDPRData? m_gdprData;

    [Authored]
    public Template? m_prefabGDPR;

    public GDPRData? GetGDPRData() => m_gdprData;

    public Template? GetGDPRPopUpPrefab() => m_prefabGDPR;
}
