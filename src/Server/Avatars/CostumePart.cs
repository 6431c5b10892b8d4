namespace Velquin.Server;

sealed record CostumePart : Collectible
{
    /// <summary>When the first copy was drawn.</summary>
    public DateTime Time { get; init; }
}
