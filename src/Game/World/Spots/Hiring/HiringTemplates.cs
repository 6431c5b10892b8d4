/*
 * Builds three scene trees for hiring: the dialog of offers, the card of one offer and the dialog
 * that presents the hired miner. Each builder binds the parts it creates to view fields through
 * out arguments, and the controllers fill those fields later from their data sources. Buttons are
 * wired here too: the dialogs' buttons to Close, and the card's button to OnClickEmploy, which
 * passes the miner on through HandleClickEmploy.
 */
namespace Velquin.Game;

static class HiringTemplates
{
    /// <summary>
    /// Serves both to register the card's builder and to look it up for the dialog, so the two uses
    /// cannot drift apart.
    /// </summary>
    const string kOffer = "UCPanelEmploy";
    /// <summary>
    /// Sizes the star rating; UCPanelEmploy later sets its Count to the miner's rarity.
    /// </summary>
    const int kMostStars = 5;

    [Template("DlgEmploySelect")]
    static SceneObject Select() =>
        Kit.Dialog<DlgEmploySelect, DlgEmploySelectView>(
            (dialog, view) =>
            {
                // The dialog shuffles these and picks one by offer index, so the list must be at
                // least as long as the list of offers.
                dialog.spineIdleAnimations = ["idle_1", "idle_2", "idle_3"];
                dialog.prefabPanel = Template.Find(kOffer)!;
                return Kit.Window(
                        Kit.Ribbon("UI_HIRE_TITLE"),
                        dialog.Close,
                        Kit.Note().FontSize(22).Bind(out view.question),
                        Cells(3).Gap(6).Bind(out view.grid)
                    )
                    .Width(Screen.kWidth - 24)
                    .Pad(14, 60, 14, 20)
                    .Gap(14);
            }
        );

    [Template(kOffer)]
    static SceneObject Offer() =>
        Kit.Item<UCPanelEmploy, UCPanelEmployView>(
            (panel, view) =>
            {
                var plain = Kit.Plate(Theme.PaleCyan, 16).Fill();
                var rare = Kit.Plate(Theme.PaleLilac, 16).Fill().Add(Kit.Icon("fx_rays", 168).Spinning());
                // Both plates exist from the start and one is shown at a time: UCPanelEmploy
                // switches this on for a gold offer, giving the plain plate, and off for the
                // cookie offer, giving the lilac one with its rays.
                view.toggleRare = new ToggleSelector { actives = [plain], inactives = [rare] };
                var figure = Node("Miner")
                    .With(new SpineRuntimeLoader(), out view.spineRuntime)
                    .Pin(Anchor.Bottom, 8, 22);

                // Tone.Go is only the button's starting look. ShowPrice sets its tone, icon, price
                // and enabled state once the offer's index is known.
                return Kit.Card(
                        Layers(
                                plain,
                                rare,
                                figure,
                                Kit.Stars(kMostStars, 28).Pin(Anchor.Bottom, y: -2).Bind(out view.rank)
                            )
                            .Height(184),
                        Space(10),
                        Kit.Line().FontSize(Theme.kCaptionSize).Bind(out view.minerName),
                        Kit.Small().Tint(Theme.GoodText).Bind(out view.dps),
                        Kit.Note().FontSize(Theme.kTinySize).Bind(out view.ability),
                        Space(6).Grow(),
                        Kit.PriceButton("Employ", null, null, Tone.Go, panel.OnClickEmploy, out view.price)
                            .Wide()
                            .Bind(out view.employButton)
                            .BindPart(out view.priceIcon)
                    )
                    .Tint(Colour.White)
                    .Gap(2)
                    .Pad(10)
                    .With(view.toggleRare);
            }
        );

    /// <summary>
    /// With onClose null, the way out wired here is the OK button.
    /// </summary>
    [Template("DlgEmployComplete")]
    static SceneObject Complete() =>
        Kit.Dialog<DlgEmployComplete, DlgEmployCompleteView>(
            (dialog, view) =>
                Kit.Window(
                    Kit.Ribbon("UI_HIRE_COMPLETE"),
                    onClose: null,
                    Kit.Stand(
                        0,
                        300,
                        Theme.PaleGold,
                        Node(
                            "Figure",
                            Kit.Icon("fx_rays", 290).At(0, 120).Spinning(),
                            Node("Miner").With(new SpineRuntimeLoader { scale = 1.4f }, out view.spineRuntime)
                        )
                    ),
                    Column(
                            Kit.Heading().Bind(out view.minerName),
                            Kit.Line().Tint(Theme.GoodText).Bind(out view.dps),
                            Kit.Note().Bind(out view.ability)
                        )
                        .Gap(4),
                    Row(Kit.Button("OK", "UI_OK", Tone.Go, dialog.Close))
                )
        );
}
