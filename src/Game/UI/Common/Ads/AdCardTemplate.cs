namespace Velquin.Game;

static class AdCardTemplate
{
    /// <summary>Above the busy indicator and the input block, which a screen may hold while it waits for the card.</summary>
    const int kOrder = 82;

    [Template(nameof(AdCard))]
    static SceneObject Build()
    {
        var card = new AdCard();
        return Kit.FullScreen(
                Kit.Backdrop(Theme.Deep),
                Kit.Image("bg_stars"),
                Kit.Window(
                    Kit.Ribbon("AD_CARD_TITLE"),
                    onClose: null,
                    Kit.Ring(Tone.Go, 190, Kit.Heading().FontSize(72).Bind(out card.countdown)).Bind(out card.ring),
                    Kit.Body("AD_CARD_TEXT").FontSize(Theme.kCaptionSize),
                    Column(Kit.Button("Skip", "AD_CARD_SKIP", Tone.Quiet, card.Skip), Kit.Note("AD_CARD_SKIP_NOTE"))
                        .Bind(out card.skipOption)
                )
            )
            .With(new Panel { SortingLayer = SortingLayers.kTop, SortingOrder = kOrder })
            .With(card);
    }
}
