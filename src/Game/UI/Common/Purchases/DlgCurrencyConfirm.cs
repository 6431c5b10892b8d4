/*
 * Shows two offers side by side and reports which one the player chose. SetDataSource stores the
 * offers, fills the view and disables the button of a currency that the player lacks. A press
 * reaches the dialog as an event from the view, and Choose then records the offer and closes with
 * Yes.
 */
namespace Velquin.Game;

/// <summary>Lets the player pick one of two ways to pay. It takes nothing itself.</summary>
public sealed class DlgCurrencyConfirm : EzDialog<DlgCurrencyConfirmView>
{
    CountableItem? m_item1;
    CountableItem? m_item2;

    /// <summary>
    /// Null until an offer is chosen. It is set before the dialog closes, so it can be read once
    /// the answer is Yes.
    /// </summary>
    public CountableItem? SelectedCurrency { get; private set; }

    /// <summary>The title and the content are text keys; empty ones give the usual words.</summary>
    public static IPromise<DlgCurrencyConfirm> Show(
        CountableItem? item1,
        CountableItem? item2,
        string title,
        string content
    ) =>
        EzUI.Show<DlgCurrencyConfirm>(
            new DataSource
            {
                ["Item1"] = item1,
                ["Item2"] = item2,
                ["Title"] = title,
                ["Content"] = content,
            }
        );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // Comes before the check below, so that a dialog with a missing offer also starts from No.
        Result = DialogResult.No;
        (m_item1, m_item2) = (dataSource.Get<CountableItem?>("Item1"), dataSource.Get<CountableItem?>("Item2"));
        if (m_item1 is null || m_item2 is null)
        {
            Lw.Error("Two offers are needed. ({0}, {1})", m_item1, m_item2);
            return;
        }
        view.ownedCookie.Text = App.Player.Cash.Value.ToPriceString();
        view.ownedRP.Text = ((long)App.Player.Rp).ToPriceString();
        ShowText(view.dialogTitle, dataSource.Get<string>("Title"));
        ShowText(view.dialogContent, dataSource.Get<string>("Content"));
        ShowOffer(view.currency_1, m_item1);
        ShowOffer(view.currency_2, m_item2);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        // The lambdas read the fields when the event fires, so subscribing may come before the
        // offers are stored.
        registrar.AddEventListener(EventID.UI_CURRENCY1_SELECT, () => Choose(m_item1));
        registrar.AddEventListener(EventID.UI_CURRENCY2_SELECT, () => Choose(m_item2));
    }

    /// <summary>
    /// An empty key leaves the label as the template made it, which is where the usual words come
    /// from.
    /// </summary>
    static void ShowText(Label label, string key)
    {
        if (!string.IsNullOrEmpty(key))
            label.Text = Localization.Get(key);
    }

    static void ShowOffer(DlgCurrencyConfirmView.CurrencyView currency, CountableItem offer)
    {
        if (!TypeID.IsCurrency(offer.TID))
            return;
        currency.icon.SpriteName = TypeID.GetIconName(offer.TID);
        currency.value.Text = offer.Count.ToPriceString();
        // An RP offer of 50 enables its button if EnoughRp accepts 50. A currency outside these
        // four keeps the button's present state.
        currency.button.IsEnabled = offer.TID switch
        {
            TypeID.GameMoney => PlayerError.EnoughGameMoney(offer.Count, silent: true),
            TypeID.Cash => PlayerError.EnoughCash(offer.Count, silent: true),
            TypeID.RP => PlayerError.EnoughRp(offer.Count, silent: true),
            TypeID.Medal => PlayerError.EnoughMedal(offer.Count, silent: true),
            _ => currency.button.IsEnabled,
        };
    }

    void Choose(CountableItem? offer)
    {
        // Once the dialog is closing, a further press must not replace the recorded choice.
        if (offer is null || IsClosing)
            return;
        SelectedCurrency = offer;
        Close(DialogResult.Yes);
    }
}
