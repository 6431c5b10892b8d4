namespace Velquin.Game;

// Gold belongs to the client. The three other currencies belong to the server and are only mirrored.
public sealed partial class PlayerData
{
    /// <summary>Cookies.</summary>
    public Int32x Cash { get; private set; } = GameDefine.kDebugInitCash;

    public Int32x Medal { get; private set; } = 0;

    /// <summary>Research points.</summary>
    public Int64x Rp { get; private set; } = GameDefine.kDebugInitRp;

    public BigInteger GameMoney => m_snapshot.GameMoney;

    /// <summary>All gold ever gained; spending does not reduce it.</summary>
    public BigInteger TotalGold => m_snapshot.TotalGold;

    public void AddGameMoney(object? sender, BigInteger value)
    {
        m_snapshot.TotalGold += value;
        ChangeGameMoney(value);
    }

    /// <summary>Takes gold when there is enough; otherwise logs an error and changes nothing.</summary>
    public bool SubGameMoney(object? sender, BigInteger value)
    {
        if (GameMoney < value)
        {
            Lw.Error("Not enough GameMoney. ({0} < {1})", GameMoney.ToShortString(true), value.ToShortString(true));
            return false;
        }

        ChangeGameMoney(-value);
        return true;
    }

    /// <summary>Sets the balance.</summary>
    public void UpdateGameMoney(object? sender, BigInteger value)
    {
        var change = value - GameMoney;
        if (change > 0)
            AddGameMoney(sender, change);
        else if (change < 0)
            ChangeGameMoney(change);
    }

    /// <summary>Takes in the balances of an answer, and announces each that differs from the one held.</summary>
    public void SetCurrencyBalance(LogEvent.CurrencyResponse response)
    {
        foreach (var currency in response.Currencies)
            SetBalance(currency.Code, currency.Balance);
    }

    /// <summary>Gold that the server hands out. It keeps no record of it, so it is saved at once.</summary>
    internal void ReceiveGameMoney(BigInteger amount)
    {
        UpdateGameMoney(this, GameMoney + amount);
        LocalSaveSnapshot();
    }

    void ChangeGameMoney(BigInteger change)
    {
        m_snapshot.GameMoney += change;
        SendEvent(EventID.GAMEMONEY_CHANGED, new EventArg { ["BalanceChange"] = change, ["Balance"] = GameMoney });
    }

    void SetBalance(CurrencyCode code, long balance)
    {
        switch (code)
        {
            case CurrencyCode.CK:
                SetCash((int)balance);
                break;
            case CurrencyCode.RP:
                SetRp(balance);
                break;
            case CurrencyCode.MD:
                SetMedal((int)balance);
                break;
            default:
                Lw.Error("Unknown currency code: {0}", code);
                break;
        }
    }

    void SetCash(int balance)
    {
        var previous = Cash.Value;
        Cash = balance;
        if (balance != previous)
            SendEvent(
                EventID.CASH_CHANGED,
                new EventArg { ["BalanceChange"] = balance - previous, ["Balance"] = balance }
            );
    }

    void SetRp(long balance)
    {
        var previous = Rp.Value;
        Rp = balance;
        if (balance != previous)
            SendEvent(EventID.RESEARCH_POINT_CHANGED, new EventArg { ["Prev"] = previous, ["Curr"] = balance });
    }

    void SetMedal(int balance)
    {
        var previous = Medal.Value;
        Medal = balance;
        if (balance != previous)
            SendEvent(EventID.MEDAL_COUNT_CHANGED, new EventArg { ["Prev"] = previous, ["Curr"] = balance });
    }
}
