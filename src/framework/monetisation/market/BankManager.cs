/*
 * Requests the bank and the currencies at Initialise and again for each new player, and keeps the
 * handler of the latest bank reply. Balances are not copied out: each query reads the Bank from
 * that handler. A failed request leaves the earlier handler in use.
 */
using ZVMarket.Events;
using ZVServer.Events;
using ZVServer.Requests;
using ZVServer.Server;

namespace ZVMarket.Market;

/// <summary>The store's view of the back end's bank: the soft-currency balances of the latest answer or cached copy.</summary>
public sealed class BankManager : BankServer.IDelegate
{
    BankServer? m_bankServer;
    ResponseObjectHandler? m_responseObjectHandler;

    public void Initialise()
    {
        m_bankServer = new BankServer(this);
        m_bankServer.GetBank(0);
        m_bankServer.GetCurrencies();
        ServerEvents.NewPlayer += HandleNewPlayer;
    }

    void HandleNewPlayer(Player player)
    {
        m_bankServer?.GetBank(0);
        m_bankServer?.GetCurrencies();
    }

    public Bank? GetBankObjectFromCache()
    {
        if (m_responseObjectHandler == null)
            return null;
        return m_responseObjectHandler.GetHitFromIndex<Bank>(0) ?? m_responseObjectHandler.GetHelperObject<Bank>();
    }

    /// <summary>
    /// A null code, a missing bank, missing balances and an unknown currency all give 0.
    /// </summary>
    public int GetCurrencyBalance(string? currencyCode) =>
        currencyCode != null && GetBankObjectFromCache()?.balances is { } balances && balances.TryGetValue(currencyCode, out var balance) ? balance : 0;

    public void GetBankCacheSuccess(ResponseObjectHandler handler) => m_responseObjectHandler = handler;

    public void GetBankSuccess(ResponseObjectHandler? handler)
    {
        if (handler != null)
            m_responseObjectHandler = handler;
        // Sent even when the handler is null and the earlier one stays; a cached copy is stored
        // without this event.
        MarketEvents.SendBankFetchedEvent();
    }

    public void GetBankFail()
    {
    }

    public void GetCurrenciesSuccess(List<Currency?> currencies)
    {
        // One event goes out per entry, null entries included: three entries send three events, an
        // empty list none.
        foreach (var _ in currencies)
            MarketEvents.SendEventCurrencyUpdate();
    }

    public void GetCurrenciesFail()
    {
    }
}
