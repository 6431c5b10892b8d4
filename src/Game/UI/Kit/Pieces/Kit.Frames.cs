namespace Velquin.Game;

public static partial class Kit
{
    const float kRibbonHeight = 80;

    /// <summary>The whole screen. Dock or pin pieces to it; others fill it.</summary>
    public static Piece<Widget> FullScreen(params IEnumerable<Piece> children) =>
        Layers(children).Size(Screen.kWidth, Screen.kHeight).Named("Screen");

    /// <summary>A dialog's cream frame around a column, in the middle of the screen and as high as the column.</summary>
    /// <param name="onClose">Null for no close button.</param>
    public static Piece<Box> Window(Piece? ribbon, Action? onClose, params IEnumerable<Piece> body)
    {
        var window = Card(body).Named("Window").Width(Theme.kContentWidth).Gap(20).Pin(Anchor.Center).Solid();
        (window.Part.Radius, window.Part.Shadow) = (34, 12);
        window.Pad(Theme.kMargin, ribbon is null && onClose is null ? 32 : 64, Theme.kMargin, 28);
        if (ribbon is not null)
            window.Add(ribbon.Pin(Anchor.Top));
        if (onClose is not null)
            window.Add(CloseButton(onClose).Pin(Anchor.TopRight, -30, -8));
        return window;
    }

    /// <summary>The title plate of a window.</summary>
    public static Piece<Label> Ribbon(string? key = null)
    {
        var title = Caption(key, 32).Named("Title");
        return new(
            Raised(Tone.Premium, 28, title).Size(380, kRibbonHeight).Pad(20, 6, 20, 11).Named("Ribbon"),
            title.Part
        );
    }

    /// <summary>The dark bar across the top of a full-screen page: its title, then whatever else from the right.</summary>
    public static Piece<Label> Header(string? key, params IEnumerable<Piece> tools)
    {
        var title = Title(key).Left().Grow();
        var bar = Holder("Header", new Box { Colour = Theme.Deep }, new RowLayout { Gap = 16 }, [title, .. tools]);
        var edge = Plate(Theme.Ink).Height(Theme.kOutline).Wide().Dock(Anchor.Bottom);
        return new(bar.Height(106).Pad(28, 0, 20, Theme.kOutline).Add(edge), title.Part);
    }

    /// <summary>The column of a page of the game menu. It is open at the bottom, where a list runs under the tabs.</summary>
    public static Piece<Widget> Page(params IEnumerable<Piece> children) =>
        Column(children).Gap(16).Pad(Theme.kMargin, 20, Theme.kMargin, 0).Justify(Align.Start).Named("Page");
}
