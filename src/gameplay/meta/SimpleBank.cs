namespace ZVGameplay;

/// <summary>
/// The player's coins: one balance in save data, announced after every change and reported to analytics for
/// each earning and each purchase.
/// </summary>
public sealed class SimpleBank : MonoSingleton<SimpleBank>
{
    /// <summary>A listener of the balance.</summary>
    public delegate void LongDelegate(long money);

    const string SAVE_KEY = "simple_bank_money";

    long m_money;

    /// <summary>Raised with the balance after every change, and once at initialisation.</summary>
    public static event LongDelegate? MoneyValueChanged;

    public long Money => m_money;

    public override void Init()
    {
        m_money = Zorvan.GetLong(SAVE_KEY, 0);
        MoneyValueChanged?.Invoke(m_money);
    }

    /// <summary>
    /// Adds the amount (a negative one lowers the balance, also below 0); only an earning with a context is
    /// reported to analytics.
    /// </summary>
    public void AddMoney(long money, string? context = "none")
    {
        m_money += money;
        Zorvan.SetLong(SAVE_KEY, m_money);
        if (money > 0 && context != null)
            SendTransaction(money, context);
        MoneyValueChanged?.Invoke(m_money);
    }

    /// <summary>Takes the cost when the balance covers it; false, with nothing changed, when it does not.</summary>
    public bool Purchase(long cost)
    {
        if (m_money < cost)
            return false;
        m_money -= cost;
        SendTransaction(-cost, "purchase");
        Zorvan.SetLong(SAVE_KEY, m_money);
        MoneyValueChanged?.Invoke(m_money);
        return true;
    }

    public bool CanAfford(long cost) => m_money >= cost;

    public void OverrideMoney(long money)
    {
        m_money = money;
        SendTransaction(money, "override");
        Zorvan.SetLong(SAVE_KEY, m_money);
        MoneyValueChanged?.Invoke(m_money);
    }

    void SendTransaction(long amount, string description) =>
        Umbrella.Analytics.AddEvent(new CurrencyTransactionSchema(CurrencyTransactionSchema.CurrencyType.SOFT, null, amount, m_money, description));
}
