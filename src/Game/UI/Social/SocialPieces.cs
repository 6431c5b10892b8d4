namespace Velquin.Game;

/// <summary>What the lists of players have in common.</summary>
static class SocialPieces
{
    /// <summary>A player's picture on a tile, with the explorer rank on a star at its corner.</summary>
    public static Piece Portrait(float size, out PlayerPortrait portrait, out Label explorerRank) =>
        Kit.Plate(Theme.PaleCyan, size * 0.18f)
            .Size(size, size)
            .Add(
                Kit.Icon(null, size).With(new PlayerPortrait(), out portrait),
                Layers(
                        Kit.Icon("icon_star", 44),
                        Kit.Caption(null, Theme.kTinySize).Pin(Anchor.Center, y: -1).Bind(out explorerRank)
                    )
                    .Size(44, 44)
                    .Pin(Anchor.BottomRight, -8, 12)
            )
            .Named("Portrait");

    public static Piece<Button> VisitButton(Action onClick)
    {
        var button = Kit.IconButton("Visit", "icon_menu_mystar", Tone.Info, onClick, 68);
        button.Root.SetActive(StarVisit.kIsOffered);
        return button;
    }
}
