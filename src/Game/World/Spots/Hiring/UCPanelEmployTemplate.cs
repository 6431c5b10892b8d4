/*
 * Builds the card of one offer: two alternative plates behind the miner's figure and stars, then
 * the name, power, ability and price button. UCPanelEmploy fills the bound parts afterwards, and
 * its OnClickEmploy receives the button's clicks.
 */
namespace Velquin.Game;

static class UCPanelEmployTemplate
{
    const int kMostStars = 5;

    [Template(nameof(UCPanelEmploy))]
    static SceneObject Build() =>
        Kit.Item<UCPanelEmploy, UCPanelEmployView>(
            (panel, view) =>
            {
                var plain = Kit.Plate(Theme.PaleCyan, 16).Fill();
                var rare = Kit.Plate(Theme.PaleLilac, 16).Fill().Add(Kit.Icon("fx_rays", 168).Spinning());
                // On shows the plain plate, off the lilac one with turning rays. ShowPrice turns
                // it on for indices below kCookieOffer, so offers 0 and 1 look plain and offer 2
                // looks rare.
                view.toggleRare = new ToggleSelector { actives = [plain], inactives = [rare] };
                var figure = Node("Miner")
                    .With(new SpineRuntimeLoader(), out view.spineRuntime)
                    .Pin(Anchor.Bottom, 8, 22);

                // The button's tone here holds only until ShowPrice runs, which picks Go or
                // Premium, sets icon and price, and disables the button when the balance is too
                // low.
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
                        // The hire sounds when the server has taken it.
                        Kit.PriceButton("Employ", null, null, Tone.Go, panel.OnClickEmploy, out view.price)
                            .Sounding(null)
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
}
