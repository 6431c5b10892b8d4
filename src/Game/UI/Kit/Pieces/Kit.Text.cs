namespace Velquin.Game;

/// <summary>The themed pieces from which every screen is made. docs/screens.md is the guide.</summary>
public static partial class Kit
{
    // Texts take a localisation key, or nothing when code fills them. They are ink on light surfaces, white elsewhere.

    /// <summary>The name of a page or a great moment: one large line, always white.</summary>
    public static Piece<Label> Title(string? key = null) => Text("Title", key, Theme.kTitleSize).Outlined();

    /// <summary>The large gold words over something just won.</summary>
    public static Piece<Label> Headline(string? key = null) =>
        Title(key).FontSize(Theme.kHeadlineSize).Tint(Theme.Gold);

    /// <summary>One line that leads a card or a section.</summary>
    public static Piece<Label> Heading(string? key = null) => Text("Heading", key, Theme.kHeadingSize);

    /// <summary>Sentences, on as many lines as they need.</summary>
    public static Piece<Label> Body(string? key = null) =>
        Text("Body", key, Theme.kBodySize).Set(label => label.Wrap = true);

    /// <summary>A name or a number: one line, which shrinks when room is short.</summary>
    public static Piece<Label> Line(string? key = null) => Text("Line", key, Theme.kBodySize);

    /// <summary>As <see cref="Line"/>, smaller.</summary>
    public static Piece<Label> Small(string? key = null) => Text("Small", key, Theme.kSmallSize);

    /// <summary>A muted remark, on as many lines as it needs.</summary>
    public static Piece<Label> Note(string? key = null) =>
        Text("Note", key, Theme.kSmallSize, muted: true).Set(label => label.Wrap = true);

    /// <summary>One line over a button, a bar or a picture: always white and outlined.</summary>
    public static Piece<Label> Caption(string? key = null, float size = Theme.kCaptionSize) =>
        Text("Caption", key, size).Outlined();

    /// <summary>An icon and its number: a price, a reward, a count.</summary>
    public static Piece<Label> Amount(string? icon, float fontSize = Theme.kBodySize)
    {
        var number = Text("Number", null, fontSize);
        return new(Row(Icon(icon, fontSize * 1.5f), number).Gap(6).Named("Amount"), number.Part);
    }

    /// <summary>A muted name on the left and its value on the right.</summary>
    public static Piece<Label> Fact(string key)
    {
        var value = Line().Right();
        var name = Text("Name", key, Theme.kBodySize, muted: true).Left();
        return new(Row(name, value).Justify(Align.Stretch).Named("Fact"), value.Part);
    }

    static Piece<Label> Text(string name, string? key, float size, bool muted = false)
    {
        var label = new Label
        {
            FontSize = size,
            Wrap = false,
            Colour = muted ? Theme.MutedOnDark : Colour.White,
            Outline = muted ? 0 : Theme.kTextOutline,
            OutlineColour = Theme.Ink,
        };
        var item = new SceneObject(name).With(label, new AdaptiveText { IsMuted = muted });
        if (key is not null)
        {
            label.Text = Localization.Get(key);
            item.AddComponent(new UILocalizeText { key = key });
        }
        return new(item, label);
    }
}
