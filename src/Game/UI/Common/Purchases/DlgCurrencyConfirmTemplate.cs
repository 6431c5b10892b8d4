/*
 * Builds the payment window with a question, the player's cookies and RP, and two offer buttons.
 * The title and the question carry default keys, which stay when DlgCurrencyConfirm receives empty
 * ones. The buttons call the view, whose events lead back to the dialog, so neither button touches
 * the dialog directly.
 */
namespace Velquin.Game;

static class DlgCurrencyConfirmTemplate
{
    [Template(nameof(DlgCurrencyConfirm))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgCurrencyConfirm, DlgCurrencyConfirmView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_PAYMENT_TITLE").Bind(out view.dialogTitle),
                    dialog.Close,
                    Kit.Body("UI_PAYMENT_QUESTION").Bind(out view.dialogContent),
                    Kit.Well(
                        Row(
                                Kit.Note("UI_PAYMENT_OWNED").Left().Grow(),
                                Kit.Amount("icon_cookie").Bind(out view.ownedCookie),
                                Kit.Amount("icon_exploration").Bind(out view.ownedRP)
                            )
                            .Gap(20)
                    ),
                    Row(
                        Offer("Offer1", Tone.Go, view.OnClickCurrency1, view.currency_1),
                        Offer("Offer2", Tone.Premium, view.OnClickCurrency2, view.currency_2)
                    )
                )
        );

    /// <summary>
    /// Fills a whole CurrencyView from one price button. The icon starts as null because
    /// DlgCurrencyConfirm sets it from the offer's currency.
    /// </summary>
    static Piece Offer(string name, Tone tone, Action onClick, DlgCurrencyConfirmView.CurrencyView currency) =>
        Kit.PriceButton(name, "UI_PAYMENT_PAY", null, tone, onClick, out currency.value)
            .Bind(out currency.button)
            .BindPart(out currency.icon)
            .BindPart(out currency.text);
}
