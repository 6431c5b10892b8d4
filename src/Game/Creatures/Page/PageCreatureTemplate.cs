/*
 * Builds the creature page with two tabs, one for the list of owned creatures and one for the
 * hatchery, below which the count and the research points stay visible. Most pieces are bound to
 * the view, through which PageCreature fills them. The filter tabs and the sort switch only report
 * changes; the filtering and sorting are done there.
 */
namespace Velquin.Game;

static class PageCreatureTemplate
{
    [Template(nameof(PageCreature))]
    public static SceneObject Build() =>
        Kit.Item<PageCreature, PageCreatureView>(
            (_, view) =>
            {
                // PageCreature builds each row of the list from this template.
                view.listItem = Template.Get(nameof(UCCreatureItem));
                // Both panels are made before the tabs, which need them to show; the hatchery
                // starts hidden because the list is the first tab.
                SceneObject owned = Owned(view).Grow();
                SceneObject hatchery = Hatchery(view).Grow().Hidden();
                return Kit.Page(
                    Kit.Tabs(
                        Kit.Tab("Owned", "UI_CREATURE_TAB_OWNED").Showing(owned).Bind(out view.toggleOwning),
                        Kit.Tab("Hatchery", "UI_CREATURE_TAB_HATCH").Showing(hatchery).Bind(out view.toggleHiring)
                    ),
                    Row(Count(view), Kit.CurrencyPill("Research", "icon_exploration").Width(230).Bind(out view.ownedRP))
                        .Justify(Align.Stretch),
                    owned,
                    hatchery
                );
            }
        );

    /// <summary>
    /// Reads as "3 / 20": the creatures owned, then the most there is room for, each with a label
    /// of its own.
    /// </summary>
    static Piece Count(PageCreatureView view) =>
        Kit.AmountPill("icon_creature")
            .FontSize(Theme.kBodySize)
            .Bind(out view.curCreature)
            .Add(Kit.Line().Literal(" / "), Kit.Line().Bind(out view.maxCreature))
            .Height(50);

    /// <summary>
    /// The note for an empty list is bound too, since PageCreature replaces its text with the price
    /// while the player cannot pay for an egg.
    /// </summary>
    static Piece Owned(PageCreatureView view) =>
        Column(
                Row(Filters(view).Grow(), SortSwitch(view)).Gap(8),
                Kit.List(out view.gridList, "UI_CREATURE_NONE")
                    .Grow()
                    .Bind(out view.scrollList)
                    .BindPart(out view.emptyNote)
            )
            .Gap(8);

    static Piece Filters(PageCreatureView view)
    {
        // One callback serves all the tabs, and PageCreature tells them apart by name, so each
        // name must be unique.
        Piece<Toggle> Species(int species) => CreaturePieces.SpeciesTab(species, view.OnToggleValueChanged);

        return Kit.Tabs(
                Kit.Tab("AllSpecies", "UI_CREATURE_FILTER_ALL", view.OnToggleValueChanged).Bind(out view.filterAll),
                Species(1).Bind(out view.filterRace1),
                Species(2).Bind(out view.filterRace2),
                Species(3).Bind(out view.filterRace3),
                Species(4).Bind(out view.filterRace4),
                Species(5).Bind(out view.filterRace5)
            )
            .Height(76);
    }

    /// <summary>
    /// Both captions lie on top of each other, and the toggle picks the one to show. It starts on,
    /// which CompareGeneration takes as highest generation first.
    /// </summary>
    static Piece SortSwitch(PageCreatureView view)
    {
        Piece Order(string key) => Kit.Small(key).FontSize(Theme.kTinySize);
        var (high, low) = (Order("UI_CREATURE_SORT_HIGH"), Order("UI_CREATURE_SORT_LOW"));
        return Kit.DarkCard(Kit.Icon("icon_sort", 34), Layers(high, low))
            .Gap(0)
            .Pad(8, 6)
            .Size(108, 76)
            .Toggling("SortByGeneration", _ => view.OnSortGenToggleValueChanged(), high, low)
            .On()
            .Bind(out view.sortGen);
    }

    /// <summary>
    /// The button's look is bound apart from the button, so it can be greyed while a tap still gets
    /// through. The egg rocks by up to 7 degrees, and Rock damps this to nothing by the middle of
    /// each loop: of six swings three are seen, the first reaching about 5.9 degrees, and the egg
    /// then rests for the other half.
    /// </summary>
    static Piece Hatchery(PageCreatureView view) =>
        Column(
                Kit.Title("UI_CREATURE_HATCH_TITLE"),
                Space(410)
                    .Add(
                        Kit.Spotlight(Theme.Cyan, 560).At(0, 20),
                        Kit.Image("creature_podium").At(0, -140),
                        Node("Egg", Kit.Image("egg_whole").At(0, 134)).At(0, -100).With(TweenPlayer.Loop(2.6, Rock))
                    )
                    .AlignSelf(Align.Center),
                Kit.PriceButton(
                        "Hatch",
                        "UI_CREATURE_HATCH",
                        "icon_exploration",
                        Tone.Go,
                        view.OnClickHireByRP,
                        out view.costRP
                    )
                    .BindPart(out view.hatchLook)
                    .Size(320, 104),
                Kit.Note("UI_CREATURE_HATCH_NOTE")
            )
            .Justify(Align.Center);

    /// <summary>Now and then something stirs inside.</summary>
    static void Rock(SceneObject egg, float t) =>
        egg.Rotation = 7 * (1 - Ease.OutQuad.Between(0, 0.5f, t)) * MathF.Sin(t * 6 * MathF.Tau);
}
