/*
 * Builds the offer to finish a timer: a countdown beside a clock, then a button to wait and one to
 * pay. The countdown is a UITimeTracker attached to the heading and handed to the view, so
 * DlgBuyTime has only to give it a target time. Waiting calls the plain Close, while paying goes
 * through OnClickBuy, which closes with Yes if the cash suffices.
 */
namespace Velquin.Game;

static class DlgBuyTimeTemplate
{
    [Template(nameof(DlgBuyTime))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBuyTime, DlgBuyTimeView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon().Bind(out view.title),
                    onClose: null,
                    Kit.Body().Bind(out view.text),
                    Kit.Well(
                        Row(
                            Kit.Icon("icon_clock", 84).Pulsing(0.04f),
                            Kit.Heading().FontSize(48).Width(240).With(new UITimeTracker(), out view.timer)
                        )
                    ),
                    Row(
                            Kit.Button("No", "UI_BUY_TIME_WAIT", Tone.Quiet, dialog.Close).Bind(out view.buttonNo),
                            Kit.PriceButton(
                                "Buy",
                                "UI_BUY_TIME_NOW",
                                "icon_cookie",
                                Tone.Premium,
                                dialog.OnClickBuy,
                                out view.cashPrice
                            )
                        )
                        .AlignItems(Align.Stretch)
                )
        );
}
