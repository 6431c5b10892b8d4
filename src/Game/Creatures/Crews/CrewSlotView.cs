namespace Velquin.Game;

/// <summary>A place for one member of a crew.</summary>
public abstract class CrewSlotView
{
    const float kPopSeconds = 0.25f;

    /// <summary>On while the place is empty.</summary>
    public ToggleSelector inputToggle = null!;
    public Sprite statIcon = null!;
    public Label statValue = null!;

    /// <summary>The id of whoever is shown; null when the place is empty.</summary>
    public string? Tag { get; private set; }

    /// <summary>An id that names nobody empties the place.</summary>
    public void Show(string? id, StatKind kind)
    {
        if (id == Tag)
            return;

        var stat = ShowMember(id, kind);
        Tag = stat is null ? null : id;
        inputToggle.SetToggleValue(Tag is null);
        (statIcon.SpriteName, statValue.Text) = (StatIcon.Of(kind), $"{stat}");

        var member = inputToggle.inactives[0];
        Tween
            .To(member, 0.7f, 1, kPopSeconds, scale => member.Scale = new Vector2(scale))
            .Eased(Ease.OutBack)
            .Unscaled();
    }

    /// <returns>The member's stat; null when there is no such member.</returns>
    protected abstract int? ShowMember(string? id, StatKind kind);
}
