namespace Velquin.Game;

public static partial class Kit
{
    /// <summary>A column on outlined cream. Tint it white to stand out on a dialog.</summary>
    public static Piece<Box> Card(params IEnumerable<Piece> children) =>
        Holder("Card", Outlined(Theme.Cream, Theme.kCardRadius), NewColumn(), children).Pad(16).OnLight();

    /// <summary>A card whose children stand side by side: a line of a list.</summary>
    public static Piece<Box> ListRow(params IEnumerable<Piece> children) =>
        Holder("ListRow", Outlined(Theme.Cream, Theme.kCardRadius), new RowLayout { Gap = 14 }, children)
            .Pad(16, 14)
            .OnLight();

    /// <summary>A column on sand, sunk into a card or a dialog.</summary>
    public static Piece<Box> Well(params IEnumerable<Piece> children) =>
        Holder("Well", new Box { Colour = Theme.Sand, Radius = 18 }, NewColumn(), children).Pad(16, 12).OnLight();

    /// <summary>A column on outlined deep violet.</summary>
    public static Piece<Box> DarkCard(params IEnumerable<Piece> children) =>
        Holder("DarkCard", Outlined(Theme.Deep, Theme.kCardRadius), NewColumn(), children).Pad(16).OnDark();

    /// <summary>A plain rounded rectangle.</summary>
    public static Piece<Box> Plate(Colour colour, float radius = 0) =>
        new(new SceneObject("Plate").AddComponent(new Box { Colour = colour, Radius = radius }));

    /// <summary>An outlined circle with pieces on top of each other inside it.</summary>
    public static Piece<Box> Disc(Colour colour, float size, params IEnumerable<Piece> children) =>
        Holder("Disc", Outlined(colour, float.PositiveInfinity), new StackLayout(), children).Size(size, size);

    public static Piece<Box> Divider() => Plate(Theme.MutedOnLight.WithAlpha(0.25f), 2).Height(3).Named("Divider");

    /// <summary>A gold ring over its parent, to mark it as chosen.</summary>
    public static Piece<Widget> Highlight(float radius = Theme.kCardRadius)
    {
        var ring = Plate(Theme.Gold, radius + 3)
            .Set(box => (box.IsHollow, box.OutlineWidth, box.OutlineColour) = (true, 8, Theme.Gold));
        return Layers(ring).Pad(-3).Fill().Named("Highlight");
    }

    /// <summary>Darkens the whole screen and keeps taps from it.</summary>
    public static Piece<Box> Dim(float alpha = Theme.kDimAlpha) => Backdrop(Theme.Night.WithAlpha(alpha)).Named("Dim");

    /// <summary>Covers the whole screen and keeps taps from it.</summary>
    public static Piece<Box> Backdrop(Colour colour) =>
        Plate(colour).Size(Screen.kWidth, Screen.kHeight).At(0, 0).Solid().Named("Backdrop");

    static Box Outlined(Colour colour, float radius) =>
        new()
        {
            Colour = colour,
            Radius = radius,
            OutlineWidth = Theme.kOutline,
            OutlineColour = Theme.Ink,
        };

    /// <summary>The glossy, lipped face of buttons, tabs and ribbons.</summary>
    public static Piece<Box> Raised(Tone tone, float radius, params IEnumerable<Piece> children)
    {
        var box = Outlined(tone.Face, radius);
        (box.ShadeColour, box.ShadeHeight, box.Gloss) = (tone.Shade, 9, 0.4f);
        return Holder("Face", box, NewColumn(), children).Gap(0).Pad(12, 6, 12, 11).OnDark();
    }
}
