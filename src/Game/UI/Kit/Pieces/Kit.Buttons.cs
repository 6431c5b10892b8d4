namespace Velquin.Game;

public static partial class Kit
{
    const float kButtonWidth = 220;
    const float kButtonRadius = 20;

    /// <param name="name">What scripts and tests tap.</param>
    /// <param name="key">Null when code writes the caption.</param>
    public static Piece<Button> Button(string name, string? key, Tone tone, Action? onClick) =>
        Button(name, tone, onClick, Caption(key));

    /// <summary>A button around any column of pieces.</summary>
    public static Piece<Button> Button(string name, Tone tone, Action? onClick, params IEnumerable<Piece> content)
    {
        var face = Raised(tone, kButtonRadius, content);
        var button = Layers(Space(0).Height(Theme.kButtonHeight), face)
            .Named(name)
            .PreferWidth(kButtonWidth)
            .Root.AddComponent<Button>();
        button.Clicked += onClick;
        button.Owner.AddComponent(new ButtonLook { Face = face.Part, Tone = tone });
        return new(button);
    }

    /// <summary>A price with its currency's icon, under a caption when <paramref name="key"/> is given.</summary>
    public static Piece<Button> PriceButton(
        string name,
        string? key,
        string? currencyIcon,
        Tone tone,
        Action? onClick,
        out Label price
    )
    {
        var amount = Amount(currencyIcon, key is null ? Theme.kCaptionSize : 22).Bind(out price);
        return key is null
            ? Button(name, tone, onClick, amount)
            : Button(name, tone, onClick, Column(Caption(key, Theme.kBodySize), amount).Gap(0).Pad(0, 8, 0, 3));
    }

    /// <summary>A square button with an icon, over a small caption when <paramref name="key"/> is given.</summary>
    public static Piece<Button> IconButton(
        string name,
        string? icon,
        Tone tone,
        Action? onClick,
        float size = 72,
        string? key = null
    )
    {
        var button = key is null
            ? Button(name, tone, onClick, Icon(icon, size * 0.66f))
            : Button(
                name,
                tone,
                onClick,
                Icon(icon, size * 0.54f),
                Caption(key, size < 100 ? Theme.kTinySize : Theme.kSmallSize)
            );
        var face = button.PartOf<Box>();
        (face.Radius, face.ShadeHeight) = (Math.Min(size / 3, 26), Math.Min(9, size / 7));
        face.GetComponent<Layout>()!.Padding = new Insets(6, 2, 6, face.ShadeHeight);
        button.Part.GetComponent<Collider>()!.Size = size < Theme.kTapTarget ? new Vector2(Theme.kTapTarget) : null;
        return button.Size(size, size);
    }

    public static Piece<Button> CloseButton(Action onClick) =>
        IconButton("Close", "icon_close", Tone.Stop, onClick, 64);

    /// <summary>Unseen and silent, it takes every tap on the screen that nothing after it takes.</summary>
    public static Piece<Button> TapCatcher(string name, Action? onTap)
    {
        var button = Node(name).Size(Screen.kWidth, Screen.kHeight).At(0, 0).Solid().Root.AddComponent<Button>();
        button.Clicked += onTap;
        return new(button);
    }
}
