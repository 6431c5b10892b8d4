namespace Velquin.Game;

/// <summary>What the lists of players have in common.</summary>
static class SocialPieces
{
    /// <summary>A player's picture on a tile.</summary>
    public static Piece Picture(out PlayerPortrait portrait, float size) =>
        Kit.Plate(Theme.PaleCyan, size * 0.18f)
            .Size(size, size)
            // Pictures that bring their own ground have a narrow margin around it.
            .Add(Kit.Icon(null, size * 1.08f).Pin(Anchor.Center).With(new PlayerPortrait(), out portrait));

    /// <summary>The picture, with the explorer rank at its corner.</summary>
    public static Piece Portrait(float size, out PlayerPortrait portrait, out Label explorerRank) =>
        Picture(out portrait, size)
            .Add(
                Kit.Pill(null, Tone.Premium)
                    .FontSize(Theme.kTinySize)
                    .Bind(out explorerRank)
                    .Pad(10, 0)
                    .Height(34)
                    .Pin(Anchor.BottomRight, -8, 12)
            )
            .Named("Portrait");

    public static Piece<Button> VisitButton(Action onClick) =>
        Kit.IconButton("Visit", "icon_menu_mystar", Tone.Info, onClick, 68);
}
