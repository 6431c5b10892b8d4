/*
 * Builds the object tree of the lab page and fills the fields of PageLabView on the way, through
 * the out arguments and the Bind calls. PageLab relies on them when it starts, since it adds its
 * rows to these lists from these item templates. Each tab is tied to the content that it shows.
 */
namespace Velquin.Game;

static class PageLabTemplate
{
    [Template(nameof(PageLab))]
    public static SceneObject Build() =>
        Kit.Item<PageLab, PageLabView>(
            (_, view) =>
            {
                view.researchItem = Template.Get(nameof(UCLabResearchItem));
                view.hangarItem = Template.Get(nameof(UCLabHangarItem));
                // Both contents exist before the tabs, which refer to them. The hangar starts
                // hidden, so the research is seen first.
                SceneObject research = Column(Introduction(), Kit.List(out view.gridResearch).Grow()).Grow();
                SceneObject hangar = Kit.List(out view.gridHangar).Grow().Hidden();
                return Kit.Page(
                    Kit.Tabs(
                        Kit.Tab("Research", "UI_LAB_TAB_RESEARCH")
                            .Showing(research)
                            .Add(Kit.Badge().Bind(out view.badgeResearch).Hidden())
                            .Bind(out view.toggleResearch),
                        Kit.Tab("Hangar", "UI_LAB_TAB_HANGAR")
                            .Showing(hangar)
                            .Add(Kit.Badge().Bind(out view.badgeHangar).Hidden())
                            .Bind(out view.toggleHangar)
                    ),
                    research,
                    hangar
                );
            }
        );

    static Piece Introduction()
    {
        var robot = new SceneObject("Robot").With(new SkeletonAnimation("Robot", loop: "idle"));
        return Kit.DarkCard(
                Row(Kit.Body("UI_LAB_NOTE").Left().Grow(), Space(150).Add(new Piece(robot).Scaled(0.95f).At(0, -72)))
            )
            .Pad(24, 14, 12, 14);
    }
}
