/*
 * Builds the parts of a quest's display that several screens use: the summary, the list of needs
 * and the row of crew places. Each builder takes a view object, creates the widgets and stores
 * them in the view's fields, so that the view's Show method can fill them later. Slots doesn't
 * know what kind of crew it holds; it is given a factory such as CreatureSlot or AvatarSlot, which
 * returns a new view together with its piece.
 */
namespace Velquin.Game;

/// <summary>The pieces that a quest's rows and dialogs share.</summary>
static class QuestPieces
{
    const int kMostStars = 5;
    const float kTileSize = 80;
    const float kLineHeight = 40;

    public static Piece Summary(QuestSummaryView view)
    {
        // Built ahead of the row because the same piece is used twice: as the row's last child and
        // as the object that rewardToggle hides when it is on.
        var second = Reward(view.reward_2);
        return Row(
                Kit.Slot(null, kTileSize, Theme.PaleLilac).Bind(out view.icon),
                Column(
                        Kit.Line().Left().Bind(out view.title),
                        Row(
                                Kit.Stars(kMostStars, 22).Bind(out view.rarityMark),
                                Kit.Amount("icon_clock", Theme.kTinySize).Bind(out view.requireTime)
                            )
                            .Gap(8)
                            .Justify(Align.Start)
                    )
                    .Gap(4)
                    .Grow(),
                Reward(view.reward_1),
                second
            )
            .Gap(8)
            .With(new ToggleSelector { inactives = [second] }, out view.rewardToggle);
    }

    public static Piece Needs(QuestNeedsView view, string crewIcon)
    {
        // Kept in a variable so that the toggle can hide this row as a whole when a quest asks for
        // no species. The spread runs Race at once for each entry of reqRace, which binds its
        // widgets; the spacer takes up the rest of the width.
        var races = Need(out view.reqRaceCheck, [.. view.reqRace.Select(Race), Spacer()]);
        return Kit.Well(
                Need(
                    out view.reqNumberCheck,
                    Kit.Icon(crewIcon, 36),
                    Kit.Line("UI_QUEST_CREW").Left().Grow(),
                    Kit.Line().Right().Bind(out view.requireCreature)
                ),
                Need(
                    out view.reqStatCheck,
                    Kit.Icon(null, 36).Bind(out view.reqStatIcon),
                    Kit.Line().Left().Grow().Bind(out view.reqStatTitle),
                    Kit.Bar(Tone.Go).Bind(out view.reqStatBar).Width(220).Add(Kit.BarText().Bind(out view.reqStatValue))
                ),
                races
            )
            .Gap(4)
            .With(new ToggleSelector { inactives = [races] }, out view.reqRaceToggle);
    }

    /// <param name="slot">Makes the place of an index, with the view that fills it.</param>
    public static Piece<Widget> Slots(CrewSlotsView view, Func<int, (CrewSlotView View, Piece Piece)> slot) =>
        Row(
                Enumerable
                    .Range(0, QuestCrew.kMaxSize)
                    .Select(index =>
                    {
                        (view.slots[index], var piece) = slot(index);
                        // The line above has stored the place's view in slots; here its widget
                        // goes into inputCreature under the same index, so the two arrays stay
                        // parallel. Select is lazy, so this runs as Row goes through the sequence,
                        // and a second pass would replace the views with new ones.
                        return piece
                            .Size(CrewPieces.kSlotWidth, CrewPieces.kSlotHeight)
                            .Bind(out view.inputCreature[index]);
                    })
            )
            .Gap(CrewPieces.kSlotGap);

    /// <summary>
    /// Makes a new view on each call, so that no two places share widgets.
    /// </summary>
    public static (CrewSlotView View, Piece Piece) CreatureSlot()
    {
        var view = new InputCreatureView();
        return (view, CrewPieces.CreatureSlot(view));
    }

    /// <summary>
    /// The counterpart of CreatureSlot for friends; callers see both only as a CrewSlotView.
    /// </summary>
    public static (CrewSlotView View, Piece Piece) AvatarSlot()
    {
        var view = new InputAvatarView();
        return (view, CrewPieces.AvatarSlot(view));
    }

    static Piece Reward(QuestSummaryView.RewardResourceView view) =>
        Kit.ItemSlot(out view.rewardAmount, kTileSize, Theme.PaleGold).Bind(out view.rewardIcon);

    /// <summary>
    /// The red cross is always there, and the green tick lies over it at the same size. Only the
    /// tick is handed out as check, so activating it covers the cross and deactivating it uncovers
    /// the cross again.
    /// </summary>
    static Piece Need(out SceneObject check, params IEnumerable<Piece> content) =>
        Row([
                Layers(
                    Kit.Disc(Theme.Red, 36, Kit.Icon("icon_close", 18)),
                    Kit.Disc(Theme.Green, 36, Kit.Icon("icon_check", 24)).Bind(out check)
                ),
                .. content,
            ])
            .Gap(10)
            .Height(kLineHeight);

    /// <summary>
    /// The name starts in the colour of an unmet need, and QuestNeedsView.Show recolours it with
    /// the tick. The row itself is bound as root, so hiding root hides icon, tick and name
    /// together.
    /// </summary>
    static Piece Race(QuestNeedsView.ReqRaceView view) =>
        Row(
                Kit.Icon(null, 36)
                    .Bind(out view.raceIcon)
                    .Add(Kit.Icon("icon_check", 22).Pin(Anchor.BottomRight, -4, 6).Bind(out view.raceCheckmark)),
                Kit.Small().Tint(Theme.BadText).Bind(out view.raceName)
            )
            .Gap(8)
            .Bind(out view.root);
}
