using ZVGDPR.GDPR;
using ZVServer.Requests;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>The consent answers as the rest of the system asks for them; every answer is false without a manager.</summary>
    public sealed class GDPRAccess
    {
        readonly GDPRManager? m_gdprManager;

        public GDPRAccess(GDPRManager? gdprManager)
        {
            m_gdprManager = gdprManager;
        }

        public GDPRManager? Manager => m_gdprManager;

        public bool HasGivenConsent() => m_gdprManager?.HasGivenConsent() ?? false;

        public bool HasAnsweredGDPR() => m_gdprManager?.HasAnsweredGDPR() ?? false;

        public bool DoesGDPRApply() => m_gdprManager?.DoesGDPRApply() ?? false;

        public void SetConsentRecord(GDPRConsentRecord? record) => m_gdprManager?.SetConsentRecord(record);
    }
}
