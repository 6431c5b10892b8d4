namespace Velquin.Game;

/// <summary>Offers to finish a running timer for cookies. On Yes the opener sends its own request with the price.</summary>
public sealed class DlgBuyTime : EzDialog<DlgBuyTimeView>
{
    bool m_autoClose;
    string? m_text;

    /// <summary>Fixed at the opening: what is shown is what is paid.</summary>
    public int CashPrice { get; private set; }
    public DateTime CompleteTime { get; private set; }

    /// <summary>The text and the title are shown as they are; empty ones give the usual words.</summary>
    public static IPromise<DlgBuyTime> Show(DateTime completeTime, string? textKey, string? titleKey, bool autoClose) =>
        EzUI.Show<DlgBuyTime>(
            new DataSource
            {
                ["CompleteTime"] = completeTime,
                ["AutoClose"] = autoClose,
                ["Text"] = textKey,
                ["Title"] = titleKey,
            }
        );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_text = dataSource.Get<string?>("Text");
        m_autoClose = dataSource.Get<bool>("AutoClose");
        UpdateCompleteTime(dataSource.Get<DateTime>("CompleteTime"));
        UpdateText();
        view.buttonNo.SetActive(true);
        view.title.Text = dataSource.Get<string?>("Title") is { Length: > 0 } title
            ? title
            : Localization.Get("UI_TITLE_BUY_TIME");
        view.cashPrice.Text = CashPrice.ToPriceString();
    }

    public void OnClickBuy()
    {
        if (PlayerError.EnoughCash(CashPrice))
            Close(DialogResult.Yes);
    }

    protected override void OnClosing() => CancelInvoke();

    void UpdateCompleteTime(DateTime time)
    {
        CompleteTime = time;
        CashPrice = PlayerFormula.GetRedueceTimeCash(time, 1);
        view.timer.SetTargetTimeUtc(time);
        if (!m_autoClose)
            return;
        CancelInvoke();
        var secondsOpen = (time - Clock.UtcNow).TotalSeconds - 1;
        if (secondsOpen > 0)
            Invoke(Close, secondsOpen);
        else
            Close();
    }

    void UpdateText() =>
        view.text.Text = string.IsNullOrEmpty(m_text) ? Localization.Get("TEXT_BUY_TIME_COMMON") : m_text;
}
