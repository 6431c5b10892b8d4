namespace Velquin.Game;

/// <summary>A creature as a figure on a dialog or an overlay.</summary>
static class CreatureFigure
{
    public const string kDelight = "touch";

    /// <summary>From between its feet.</summary>
    public static readonly Vector2 kMiddle = new(0, 55);

    const int kOrderAboveView = 5;

    /// <summary>It is drawn above the view, and lets taps through.</summary>
    public static Alien? Create(SceneObject place, AlienContext creature, EzPanelView view)
    {
        var figure = Alien.Create(place, creature);
        figure?.SortingLayerName = view.sortingLayer;
        figure?.SortingOrder = view.startOrder + kOrderAboveView;
        figure?.TouchEnabled = false;
        return figure;
    }
}
