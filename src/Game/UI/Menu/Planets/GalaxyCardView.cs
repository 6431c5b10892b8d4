namespace Velquin.Game;

/// <summary>A galaxy's card in the menu, with a cell for each planet that a galaxy can have.</summary>
public abstract class GalaxyCardView<TCell> : EzView
    where TCell : new()
{
    public Label galaxyName = null!;
    public readonly TCell planet_1 = new();
    public readonly TCell planet_2 = new();
    public readonly TCell planet_3 = new();
    public readonly TCell planet_4 = new();
    public readonly TCell planet_5 = new();
    public readonly TCell planet_6 = new();
    public readonly TCell planet_7 = new();
    public readonly TCell planet_8 = new();

    public TCell[] Planets => [planet_1, planet_2, planet_3, planet_4, planet_5, planet_6, planet_7, planet_8];
}
