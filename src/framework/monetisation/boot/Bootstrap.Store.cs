using ZVMarket.Interface;
using ZVMarket.Market;

namespace ZVCore;

/// <summary>The store step of the boot: the manager, its access, then its initialisation.</summary>
public sealed partial class Bootstrap
{
    [Authored(Optional = true)]
    public MarketInterface? m_marketInterface;

    MarketManager? m_marketManager;

    partial void BootStore()
    {
        m_marketManager = new MarketManager();
        Umbrella.InitialiseMarketUmbrella(m_marketManager);
        m_marketManager.Initialise(Configuration(m_marketInterface));
    }
}
