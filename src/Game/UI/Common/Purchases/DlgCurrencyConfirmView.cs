/*
 * Holds the parts of the payment window and turns presses on its offer buttons into events for
 * DlgCurrencyConfirm.
 */
namespace Velquin.Game;

public sealed class DlgCurrencyConfirmView : EzAnimateView
{
    public sealed class CurrencyView
    {
        public Button button = null!;
        public Sprite icon = null!;
        public Label value = null!;
        public Label text = null!;
    }

    public Label dialogTitle = null!;
    public Label dialogContent = null!;
    public Label ownedCookie = null!;
    public Label ownedRP = null!;
    /// <summary>
    /// Both must exist before the template runs, since it binds the buttons' parts into them.
    /// </summary>
    public CurrencyView currency_1 = new();
    public CurrencyView currency_2 = new();

    public void OnClickCurrency1() => SendEvent(EventID.UI_CURRENCY1_SELECT);

    public void OnClickCurrency2() => SendEvent(EventID.UI_CURRENCY2_SELECT);
}
