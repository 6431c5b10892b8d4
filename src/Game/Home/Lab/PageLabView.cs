/*
 * Holds the parts of the lab page, which PageLabTemplate assigns while building and PageLab then
 * fills and switches.
 */
namespace Velquin.Game;

public sealed class PageLabView : EzPanelView
{
    public Grid gridResearch = null!;
    public Grid gridHangar = null!;
    public Toggle toggleResearch = null!;
    public Toggle toggleHangar = null!;
    public SceneObject badgeResearch = null!;
    public SceneObject badgeHangar = null!;
    public Template researchItem = null!;
    public Template hangarItem = null!;
}
