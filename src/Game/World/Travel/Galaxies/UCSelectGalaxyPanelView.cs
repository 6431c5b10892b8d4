/*
 * Holds the parts of a galaxy card that its template binds and UCSelectGalaxyPanel fills.
 */
namespace Velquin.Game;

public sealed class UCSelectGalaxyPanelView : EzView
{
    public Label galaxyLabel = null!;
    public Sprite galaxyIcon = null!;
    /// <summary>
    /// The length sets how many icons the template builds and how many planet TIDs ShowPlanets
    /// accepts.
    /// </summary>
    public Sprite[] planetIcons = new Sprite[8];
    public Label estimateRP = null!;

    /// <summary>On shows the button, off the lock.</summary>
    public ToggleSelector buttonToggle = null!;
    public Label lockText = null!;

    public string NonVisitPlanetIconName => "planet_0000";
}
