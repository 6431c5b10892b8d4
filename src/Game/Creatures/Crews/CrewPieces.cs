/*
 * Builds the cards to choose from and the slots to fill for creature and friend crews. Both kinds
 * share their layout: CreatureFace or FriendFace makes the upper part, and Card or Slot sets it in
 * a tile with the stat. Card adds the work and selection marks and the tap, while Slot pairs the
 * filled tile with an empty one under a toggle. The bound fields belong to the view passed in,
 * which fills them afterwards.
 */
namespace Velquin.Game;

/// <summary>The cards and places that quests and work buildings share.</summary>
static class CrewPieces
{
    public const float kSlotWidth = 126;
    public const float kSlotHeight = 156;
    public const float kSlotGap = 8;
    const float kFaceSize = 100;
    const float kRadius = 20;

    /// <summary>
    /// Ties the card to its controller and view types; the tap goes to the view's own handler,
    /// which decides whether to send it on.
    /// </summary>
    [Template(nameof(UCTavernCreatureSlot))]
    public static SceneObject BuildCreatureCard() =>
        Kit.Item<UCTavernCreatureSlot, UCTavernCreatureSlotView>(
            (_, view) =>
                Card(view, CreatureFace(out view.thumb, out view.raceIcon, out view.gen), view.OnClickCreaturePlace)
        );

    public static Piece FriendCard(FriendCardView view, Action onClick) =>
        Card(view, FriendFace(out view.thumb, out view.friendName), onClick);

    /// <summary>Cards, four to a line, in the order of <see cref="ICrewCard.Compare"/>.</summary>
    public static Piece<ScrollView> CardList(out Grid grid, string emptyKey)
    {
        var list = Kit.List(out grid, emptyKey, columns: 4).Gap(kSlotGap);
        // Order comes from the comparer, not from the order in which cards are added.
        grid.Comparer = ICrewCard.Compare;
        grid.Padding = new Insets(4, 4, 4, 4);
        return list;
    }

    /// <summary>
    /// whenEmpty appears under the plus of the empty tile and underStat below the stat of the
    /// filled one, so the two are not seen together.
    /// </summary>
    public static Piece CreatureSlot(InputCreatureView view, Piece? whenEmpty = null, Piece? underStat = null) =>
        Slot(view, CreatureFace(out view.thumb, out view.raceIcon, out view.gen), whenEmpty, underStat);

    public static Piece AvatarSlot(InputAvatarView view) =>
        Slot(view, FriendFace(out view.thumb, out view.friendName), null, null);

    public static Piece<Box> Tile(Colour colour, params IEnumerable<Piece> content) =>
        Kit.Card(content).Tint(colour).Set(box => box.Radius = kRadius).Gap(2).Pad(8, 10, 8, 6).Justify(Align.Center);

    /// <summary>
    /// Differs from a filled tile only in its sand ground and grey outline, so both keep the same
    /// radius and padding.
    /// </summary>
    public static Piece<Box> EmptyTile(params IEnumerable<Piece> content) =>
        Tile(Theme.Sand, content).Set(box => box.OutlineColour = Theme.Grey);

    public static Piece Plus() => Kit.Disc(Theme.Cyan, 52, Kit.Icon("icon_plus", 32));

    public static Piece<Label> Tiny(string? key = null) => Kit.Small(key).FontSize(Theme.kTinySize);

    public static Piece<Label> Tag(Tone tone) => Kit.Pill(null, tone).FontSize(Theme.kTinySize).Height(30).Pad(9, 0);

    public static Piece Stat(out Sprite icon, out Label value) =>
        Kit.Amount(null, 22).Bind(out value).BindPart(out icon);

    /// <summary>
    /// The generation tag is pinned 12 off the bottom anchor and the race icon docked in a corner;
    /// both are children of the portrait and move with it.
    /// </summary>
    static Piece CreatureFace(out CreaturePortrait thumb, out Sprite raceIcon, out Label gen) =>
        CreaturePieces
            .Portrait(out thumb, kFaceSize, Theme.PaleCyan)
            .Add(
                Kit.Icon(null, 32).Dock(Anchor.TopLeft, -2, 2).Bind(out raceIcon),
                Tag(Tone.Premium).Pin(Anchor.Bottom, y: 12).Bind(out gen)
            );

    /// <summary>
    /// The picture measures 100 - 22 = 78, as the name takes a line of its own below it, whereas a
    /// creature's marks lie on the portrait.
    /// </summary>
    static Piece FriendFace(out PlayerPortrait thumb, out Label name) =>
        Column(SocialPieces.Picture(out thumb, kFaceSize - 22), Tiny().PlayerText().Bind(out name)).Gap(0);

    /// <summary>
    /// The view's inputToggle picks the tile: true shows the empty one, false the filled one.
    /// Missing extras are replaced by a space of zero, so the layout gets no null.
    /// </summary>
    static Piece Slot(CrewSlotView view, Piece face, Piece? whenEmpty, Piece? underStat)
    {
        var empty = EmptyTile(Plus(), whenEmpty ?? Space(0));
        var filled = Tile(Colour.White, face, Stat(out view.statIcon, out view.statValue), underStat ?? Space(0));
        return Layers(empty, filled)
            .With(new ToggleSelector { actives = [empty], inactives = [filled] }, out view.inputToggle);
    }

    /// <summary>
    /// The two busy marks lie over the tile and are also what CrewCardView.IsBusy reads, so showing
    /// one dims the card and marks it busy together. The tap covers the whole stack, marks
    /// included.
    /// </summary>
    static Piece Card(CrewCardView view, Piece face, Action onClick) =>
        Layers(
                Tile(Colour.White, face, Stat(out view.statIcon, out view.statValue)),
                BusyMark("icon_building", Kit.Caption(null, Theme.kTinySize).Bind(out view.inPlaceName))
                    .Bind(out view.inPlaceMark),
                BusyMark("icon_quest", Kit.Caption("UI_CREATURE_ON_QUEST", Theme.kTinySize)).Bind(out view.inQuestMark),
                Layers(Kit.Highlight(kRadius), Kit.Icon("icon_check", 40).Dock(Anchor.TopRight))
                    .Bind(out view.selectedMark)
                    .Hidden()
            )
            .Height(kSlotHeight)
            .Tappable("Card", onClick);

    /// <summary>
    /// Starts hidden until ShowWork; the translucent plate leaves the face visible beneath it.
    /// </summary>
    static Piece BusyMark(string icon, Piece text) =>
        Kit.Plate(Theme.Deep.WithAlpha(0.62f), kRadius)
            .Add(Column(Kit.Icon(icon, 40), text).Gap(0).Pad(6, 12).Justify(Align.Start))
            .Hidden();
}
