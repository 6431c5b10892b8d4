/*
 * Builds the window of the galaxy choice: a count of past trips above a scrolling list.
 * DlgSelectGalaxy fills the list later with copies of the card template stored here.
 */
namespace Velquin.Game;

static class DlgSelectGalaxyTemplate
{
    [Template(nameof(DlgSelectGalaxy))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgSelectGalaxy, DlgSelectGalaxyView>(
            (dialog, view) =>
            {
                // AddCard needs this template for each row, so it is set along with the grid.
                view.prefabItem = Template.Get(nameof(UCSelectGalaxyPanel));
                // The list is as high as three cards with their gaps; further cards are reached by
                // scrolling.
                return Kit.Window(
                        Kit.Ribbon("UI_GALAXY_SELECT_TITLE"),
                        dialog.Close,
                        Kit.Well(Kit.Fact("UI_GALAXY_TRIPS").Bind(out view.galaxyMoveCount)),
                        Kit.List(out view.grid)
                            .Height(3 * (UCSelectGalaxyPanelTemplate.kHeight + Theme.kGap))
                            .Bind(out view.scroll)
                    )
                    .Gap(Theme.kGap);
            }
        );
}
