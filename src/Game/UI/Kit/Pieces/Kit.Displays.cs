namespace Velquin.Game;

public static partial class Kit
{
    /// <param name="name">The picture's; null when code chooses it.</param>
    public static Piece<Sprite> Icon(string? name, float size = 48) => Image(name).Size(size, size).Named("Icon");

    /// <summary>A picture at its natural size, or fitted into the size it is given.</summary>
    public static Piece<Sprite> Image(string? name) =>
        new(new SceneObject("Image").AddComponent(new Sprite { SpriteName = name }));

    /// <summary>An icon on a sand tile. Code may give it a texture, such as a portrait, instead of a name.</summary>
    public static Piece<Sprite> Slot(string? icon = null, float size = 100, Colour? ground = null)
    {
        var picture = Icon(icon, size * 0.82f);
        return new(Plate(ground ?? Theme.Sand, size * 0.18f).Size(size, size).Add(picture).Named("Slot"), picture.Part);
    }

    /// <summary>A slot with a count in its corner.</summary>
    public static Piece<Sprite> ItemSlot(out Label count, float size = 100, Colour? ground = null) =>
        Slot(null, size, ground)
            .Add(
                Caption(null, Theme.kSmallSize)
                    .Right()
                    .Width(size - 16)
                    .Dock(Anchor.BottomRight, -10, 5)
                    .Bind(out count)
            );

    /// <summary>A tile on which a figure stands, with a shadow at its feet.</summary>
    public static Piece<Box> Stand(float width, float height, Colour ground, Piece figure)
    {
        float floor = Math.Max(16, height * 0.1f);
        var shadow = Plate(Theme.Ink.WithAlpha(0.14f), float.PositiveInfinity).Size(height * 0.45f, height * 0.08f);
        return Plate(ground, 18)
            .Size(width, height)
            .Add(shadow.Pin(Anchor.Bottom, y: floor), Node("Feet", figure).Pin(Anchor.Bottom, y: floor))
            .Named("Stand");
    }

    /// <summary>A picture that floats before turning rays, to head a dialog.</summary>
    public static Piece<Sprite> Spotlight(Piece<Sprite> picture)
    {
        var rays = Icon("fx_rays", 250).Tint(Theme.Gold.WithAlpha(0.6f)).Spinning().Pin(Anchor.Center);
        return new(Layers(rays, picture.Bobbing(4)).Height(200).Named("Spotlight"), picture.Part);
    }

    /// <summary>A progress bar, as wide as its column. Add a <see cref="BarText"/> for its numbers.</summary>
    public static Piece<ProgressBar> Bar(Tone tone, float height = 34)
    {
        var fill = Plate(tone.Face, float.PositiveInfinity).Set(box => box.Gloss = 0.45f).Named("Fill");
        var bar = new ProgressBar { Fill = fill.Part };
        var track = Plate(Theme.Ink, float.PositiveInfinity).Height(height).Add(fill).Pad(Theme.kOutline);
        return new(track.Named("Bar").With(bar), bar);
    }

    public static Piece<Label> BarText(string? key = null) => Caption(key, Theme.kSmallSize);

    /// <summary>A progress bar bent around a cream disc that holds the content.</summary>
    public static Piece<ProgressBar> Ring(Tone tone, float size, params IEnumerable<Piece> content)
    {
        var arc = Icon("kit_ring", size - 2 * Theme.kOutline)
            .Tint(tone.Face)
            .Set(sprite => sprite.FillDirection = FillDirection.Clockwise);
        var bar = new ProgressBar { Fill = arc.Part };
        var middle = Disc(Theme.Cream, (size - 2 * Theme.kOutline) * 0.8f, content).OnLight();
        return new(Disc(Theme.Deep, size, arc.Named("Fill"), middle).Named("Ring").With(bar), bar);
    }

    /// <summary>A short text on a coloured lozenge: a tag, a level, a state.</summary>
    public static Piece<Label> Pill(string? key, Tone tone)
    {
        var text = Caption(key, Theme.kSmallSize);
        return new(Lozenge("Pill", tone.Face, 38, text).Pad(16, 0), text.Part);
    }

    /// <summary>An icon and a number on a dark lozenge: a timer, a cost, a stock.</summary>
    public static Piece<Label> AmountPill(string? icon)
    {
        var amount = Amount(icon, Theme.kSmallSize);
        return new(Lozenge("AmountPill", Theme.Deep, 42, amount).Pad(10, 0, 16, 0), amount.Part);
    }

    /// <summary>A balance in a top bar, with a plus button when <paramref name="onAdd"/> is given.</summary>
    public static Piece<Label> CurrencyPill(string name, string icon, Action? onAdd = null)
    {
        var balance = Line().Right().Grow();
        var pill = Lozenge(name, Theme.Deep, 50, Icon(icon, 42), balance).Gap(6).PreferWidth(190);
        if (onAdd is null)
            return new(pill.Pad(6, 0, 18, 0), balance.Part);
        return new(pill.Pad(6, 0, 2, 0).Add(IconButton($"Add{name}", "icon_plus", Tone.Go, onAdd, 46)), balance.Part);
    }

    /// <summary>A red dot on its parent's top right corner. It reads "!" until code writes a count.</summary>
    public static Piece<Label> Badge()
    {
        var text = Small().FontSize(Theme.kTinySize).Literal("!").Set(label => label.Outline = 0);
        return new(Lozenge("Badge", Theme.Red, 32, text).Pad(8, 0).Pin(Anchor.TopRight, -8, -8).Pulsing(), text.Part);
    }

    public static Piece<StarRating> Stars(int most, float size = 30, bool showEmpty = false)
    {
        var rating = new StarRating { ShowsEmpty = showEmpty };
        var row = Row(Enumerable.Range(0, most).Select(_ => Icon("icon_star", size)))
            .Gap(0)
            .Height(size)
            .Named("Stars")
            .With(rating);
        rating.Count = most;
        return new(row, rating);
    }

    static Piece<Box> Lozenge(string name, Colour colour, float height, params IEnumerable<Piece> content) =>
        Holder(name, Outlined(colour, float.PositiveInfinity), new RowLayout(), content)
            .Height(height)
            .PreferWidth(height)
            .OnDark();
}
