namespace Velquin.Game;

public sealed class PlanetNavigationView : EzPanelView
{
    /// <summary>Carries the icons, and slides to bring the selected one to the middle.</summary>
    public SceneObject pivotItems = null!;
    public SceneObject arrowL = null!;
    public SceneObject arrowR = null!;
    public SceneObject markSelected = null!;
    public SwipeArea swipeArea = null!;

    /// <summary>Each carries a button, and is named by its index.</summary>
    public Sprite[] items = [];

    public void SwipeLeft() => SendEvent(EventID.UI_PLANET_NAV_SWIPE_L);

    public void SwipeRight() => SendEvent(EventID.UI_PLANET_NAV_SWIPE_R);
}
