namespace Velquin.Game;

/// <summary>A row of stars of which the first few are lit.</summary>
public sealed class StarRating : Component
{
    /// <summary>Shows the rest as empty stars instead of leaving them out.</summary>
    public bool ShowsEmpty { get; init; }

    public int Count
    {
        get;
        set
        {
            field = value;
            foreach (var (index, star) in Owner.Children.Index())
            {
                star.SetActive(index < value || ShowsEmpty);
                star.GetComponent<Sprite>()!.SpriteName = index < value ? "icon_star" : "icon_star_empty";
            }
        }
    }
}
