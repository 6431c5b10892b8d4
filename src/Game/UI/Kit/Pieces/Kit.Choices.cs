/*
 * Builds the controls with which a player chooses or types. Each toggle is put together from plain
 * pieces and then goes through Toggling, which names the root, adds the Toggle and subscribes the
 * handler; its ToggleLook shows the pieces of the on state and hides them again. Tabs takes
 * finished toggles and joins them in one group.
 */
namespace Velquin.Game;

public static partial class Kit
{
    /// <summary>A bar of equally wide tabs. The first is chosen, unless another is <c>On()</c>.</summary>
    public static Piece<Box> Tabs(params Piece<Toggle>[] tabs)
    {
        // Reads the values as they are now, so On() must be called on a tab before it is passed
        // in. With none on it takes the first, so at least one tab is needed.
        if (!tabs.Any(tab => tab.Part.Value))
            tabs[0].On();
        var row = new RowLayout { Align = Align.Stretch };
        // Grouped searches the row for toggles, so it has to follow the step that puts the tabs
        // inside.
        return Holder("Tabs", Outlined(Theme.Deep, 26), row, tabs.Select(tab => tab.Grow()))
            .Pad(6)
            .Height(80)
            .Grouped();
    }

    public static Piece<Toggle> Tab(string name, string? key, Action<Toggle>? onChanged = null)
    {
        var (face, caption) = (Raised(Tone.Info, kButtonRadius), Caption(key));
        var look = new ToggleLook { WhenOn = face, Caption = caption.Part };
        return Layers(face, Column(caption).Pad(12, 0, 12, 4)).Toggling(name, onChanged, look);
    }

    /// <summary>A tab that shows an icon instead of a word.</summary>
    public static Piece<Toggle> IconTab(string name, string icon, Action<Toggle>? onChanged = null)
    {
        var face = Raised(Tone.Info, kButtonRadius);
        return Layers(face, Icon(icon, 46).Pin(Anchor.Center, y: 3)).Toggling(name, onChanged, whenOn: face);
    }

    /// <summary>A sliding switch, green while on.</summary>
    public static Piece<Toggle> Switch(string name, Action<Toggle>? onChanged = null)
    {
        Piece Track(Colour colour) => Holder("Track", Outlined(colour, float.PositiveInfinity), new StackLayout(), []);
        var (lit, knob) = (
            Track(Theme.Green),
            Disc(Colour.White, 44).Set(box => (box.ShadeColour, box.ShadeHeight) = (Theme.PaleLilac, 4))
        );
        var look = new ToggleLook { WhenOn = lit, Knob = knob };
        // The grey track stays active throughout; only the green one is switched, while the knob
        // moves 22 to either side.
        return Layers(Track(Theme.Grey), lit, knob).Size(100, Theme.kTapTarget).Toggling(name, onChanged, look);
    }

    /// <summary>A box to tick, with its text.</summary>
    public static Piece<Toggle> Check(string name, string? key, Action<Toggle>? onChanged = null)
    {
        // Pinned, the 44 tick takes no room, so it can reach past the 40 box.
        var tick = Icon("icon_check", 44).Pin(Anchor.Center, 3, 3);
        var box = Holder("Box", Outlined(Colour.White, 12), new StackLayout(), [tick]).Size(40, 40);
        return Row(box, Small(key))
            .Gap(10)
            .Height(Theme.kTapTarget)
            .PreferWidth(Theme.kTapTarget)
            .Toggling(name, onChanged, whenOn: tick);
    }

    /// <summary>A line to type in, showing the hint while it is empty.</summary>
    public static Piece<TextInput> InputField(string name, string? hintKey = null, int maxLength = 40)
    {
        var caret = Plate(Theme.Lilac, 2).Size(3, 32).Named("Caret");
        var text = Line().FontSize(Theme.kCaptionSize).Left().PlayerText();
        // Added through the root, because Add on the piece could give the text a StackLayout.
        text.Root.Add(caret.Root);
        // Lines(1) turns wrapping off but also fixes the height; Height(0) releases the height
        // again and keeps the single line.
        var hint = Note(hintKey).FontSize(Theme.kBodySize).Lines(1).Left().Height(0);
        var input = new TextInput
        {
            Label = text.Part,
            Hint = hint,
            Caret = caret,
            MaxLength = maxLength,
        };
        var field = Holder(name, Outlined(Colour.White, kButtonRadius), new StackLayout(), [hint, text]);
        // OnLight settles only texts already inside, so it comes after the hint and text are in.
        return new(field.Pad(22, 0).Height(72).OnLight().With(input), input);
    }
}
