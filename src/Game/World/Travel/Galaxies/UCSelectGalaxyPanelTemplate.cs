/*
 * Builds the card of one galaxy: icon, name and estimate, then a go button or padlock, with a row
 * of planets below. Both button and padlock are built, and the toggle bound to the view decides
 * which one shows.
 */
namespace Velquin.Game;

static class UCSelectGalaxyPanelTemplate
{
    /// <summary>
    /// Also read by DlgSelectGalaxyTemplate to size its list, so a change here changes the visible
    /// height there.
    /// </summary>
    public const float kHeight = 214;

    /// <summary>
    /// Shared by button and padlock, so that switching between them does not move the facts beside
    /// them.
    /// </summary>
    const float kActionWidth = 150;

    [Template(nameof(UCSelectGalaxyPanel))]
    public static SceneObject Build() =>
        Kit.Item<UCSelectGalaxyPanel, UCSelectGalaxyPanelView>(
            (card, view) =>
            {
                var go = Kit.Button("Go", "UI_GALAXY_GO", Tone.Go, card.OnClick).Width(kActionWidth);
                var padlock = Column(
                        Kit.Icon("icon_lock", 48),
                        Kit.Note().FontSize(Theme.kTinySize).Lines(2).Bind(out view.lockText)
                    )
                    .Gap(2)
                    .Width(kActionWidth);
                var facts = Column(
                        Kit.Heading().Left().Bind(out view.galaxyLabel),
                        Kit.Note("UI_GALAXY_ESTIMATE").FontSize(Theme.kTinySize).Left().Lines(1),
                        Kit.Amount("icon_exploration").Justify(Align.Start).Bind(out view.estimateRP)
                    )
                    .Gap(2);
                // Select is lazy: the icons are made and bound when Row goes through the sequence.
                // Only the index counts, as the array's slots are still null. Writing to the slots
                // during the loop is allowed for an array, but going through the sequence twice
                // would build a second set of icons.
                var planets = view.planetIcons.Select(
                    (_, index) => Kit.Icon(view.NonVisitPlanetIconName, 56).Bind(out view.planetIcons[index])
                );
                return Kit.DarkCard(
                        Row(Kit.Icon(null, 116).Bind(out view.galaxyIcon), facts.Grow(), go, padlock),
                        Row(planets).Gap(0).Justify(Align.Stretch)
                    )
                    .Height(kHeight)
                    .With(new ToggleSelector { actives = [go], inactives = [padlock] }, out view.buttonToggle);
            }
        );
}
