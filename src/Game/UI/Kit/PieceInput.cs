namespace Velquin.Game;

/// <summary>Makes any piece answer the pointer.</summary>
public static class PieceInput
{
    /// <summary>A button that looks like the piece: it sinks when pressed and fades when disabled.</summary>
    public static Piece<Button> Tappable(this Piece piece, string name, Action? onClick)
    {
        var button = piece.Named(name).Root.AddComponent<Button>();
        button.Clicked += onClick;
        piece.Root.AddComponent<ButtonLook>();
        return new(button);
    }

    /// <summary>
    /// The sound of a tap on the button in place of the plain click. Null leaves the tap silent, for a button whose
    /// action plays its own sound once it is done, and none when it is refused.
    /// </summary>
    public static Piece<Button> Sounding(this Piece<Button> button, string? clip) =>
        button.Set(part => part.GetComponent<ButtonLook>()!.Sound = clip);

    /// <summary>A toggle that looks like the piece, with a gold ring while it is on.</summary>
    public static Piece<Toggle> Selectable(this Piece piece, string name, Action<Toggle>? onChanged = null)
    {
        var ring = Kit.Highlight();
        return piece.Add(ring).Toggling(name, onChanged, new ToggleLook { WhenOn = ring });
    }

    /// <summary>A toggle that looks like the piece, and shows one of two pieces inside it.</summary>
    public static Piece<Toggle> Toggling(
        this Piece piece,
        string name,
        Action<Toggle>? onChanged,
        SceneObject? whenOn,
        SceneObject? whenOff = null
    ) => piece.Toggling(name, onChanged, new ToggleLook { WhenOn = whenOn, WhenOff = whenOff });

    /// <summary>The toggle is on at first.</summary>
    public static Piece<Toggle> On(this Piece<Toggle> toggle) => toggle.Set(part => part.Value = true);

    /// <summary>The section is shown while the toggle is on, and hidden while it is off.</summary>
    public static Piece<Toggle> Showing(this Piece<Toggle> toggle, SceneObject section) =>
        toggle.Set(part => part.Changed += _ => section.SetActive(part.Value));

    /// <summary>Runs the action whenever the toggle turns on, and at its start if it opens on.</summary>
    public static Piece<Toggle> WhenChosen(this Piece<Toggle> toggle, Action onChosen) =>
        toggle.Set(part => part.WhenChosen(onChosen));

    /// <inheritdoc cref="WhenChosen(Piece{Toggle}, Action)"/>
    public static void WhenChosen(this Toggle toggle, Action onChosen) =>
        toggle.Changed += _ =>
        {
            if (toggle.Value)
                onChosen();
        };

    /// <summary>Of the toggles in the piece, at most one is on.</summary>
    /// <param name="allowNone">Whether a tap may turn that one off.</param>
    public static TPiece Grouped<TPiece>(this TPiece piece, bool allowNone = false)
        where TPiece : Piece
    {
        var group = piece.Root.AddComponent(new ToggleGroup { AllowNone = allowNone });
        foreach (var toggle in piece.Root.GetComponentsInChildren<Toggle>(includeInactive: true))
            toggle.Group = group;
        return piece;
    }

    /// <summary>Keeps taps and gestures from whatever lies beneath the piece.</summary>
    public static TPiece Solid<TPiece>(this TPiece piece)
        where TPiece : Piece
    {
        piece.Root.GetOrAddComponent<Collider>().BlocksGestures = true;
        return piece;
    }

    internal static Piece<Toggle> Toggling(this Piece piece, string name, Action<Toggle>? onChanged, ToggleLook look)
    {
        var toggle = piece.Named(name).Root.AddComponent<Toggle>();
        toggle.Changed += onChanged;
        piece.Root.With(look, new ButtonLook { Sound = ButtonLook.kToggleSound });
        return new(toggle);
    }
}
