/*
 * Holds the widgets and row templates of the log page; PageLogTemplate assigns them during the
 * build, and PageLog relies on none being null afterwards.
 */
namespace Velquin.Game;

public sealed class PageLogView : EzPanelView
{
    public SceneObject avatarPos = null!;
    public Label statPower = null!;
    public Label statLabor = null!;
    public Label statTech = null!;
    public Label statVital = null!;
    public Grid gridAbilityItem = null!;
    public Grid gridPlayItem = null!;
    public Grid gridGalaxyItem = null!;
    public Template abilityItem = null!;
    public Template playItem = null!;
    public Template galaxyItem = null!;
    public Toggle togglePlanet = null!;
}
