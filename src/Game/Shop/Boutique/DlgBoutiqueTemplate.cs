/*
 * Builds the boutique dialog's object tree and, while building, binds its parts to the fields of
 * DlgBoutiqueView. Build stacks a header from Top over two bodies that share one space, the strip
 * of cards from DrawTab and the room from AvatarRoom; the avatar tab's toggle swaps them. Gacha
 * cards and ability rows are not placed here: Card and AbilityRow are handed to the view as
 * templates. The view's fields are null until the Bind calls have run, so nothing may read a bound
 * field before its piece is made.
 */
namespace Velquin.Game;

static class DlgBoutiqueTemplate
{
    /// <summary>
    /// Used both for the size of a card and for the strip's side margins, so changing it here keeps
    /// the end cards centred.
    /// </summary>
    const float kCardWidth = 500;
    const float kCardHeight = 624;
    const float kAvatarScale = 1.75f;

    [Template(nameof(DlgBoutique))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBoutique, DlgBoutiqueView>(
            (dialog, view) =>
            {
                // Card and AbilityRow are passed as methods, not called, so the templates hold a
                // way to build an item rather than a built one.
                view.gachaItem = new Template(nameof(UCBoutiqueGachaItem), Card);
                view.abilityItem = new Template(nameof(UCAvatarAbilityItem), AbilityRow);
                CostumePieces.FadeWholeScreen(dialog);
                // The background comes first and lies beneath the column. Both tab bodies sit in
                // one Layers that grows into the height left under Top, so swapping them leaves
                // the header where it is.
                return Kit.FullScreen(
                    Kit.Image("boutique_shop").Solid(),
                    Column(Top(dialog, view), Layers(DrawTab(view), AvatarRoom(view)).Grow()).Gap(14)
                );
            }
        );

    /// <summary>
    /// Builds the ribbon, the balances and the tabs. Only the avatar tab has a handler, because
    /// OnToggleCloset works out both bodies from that one toggle: on shows the room, off shows the
    /// cards. The close button calls the dialog directly and needs no event.
    /// </summary>
    static Piece Top(DlgBoutique dialog, DlgBoutiqueView view) =>
        Column(
                Layers(
                        Kit.Ribbon("UI_HUD_BOUTIQUE").Dock(Anchor.Top),
                        Kit.CloseButton(dialog.Close).Named("CloseBoutique").Dock(Anchor.TopRight, 0, -6)
                    )
                    .Height(104),
                Row(
                        Balance(TypeID.RP, 1.3f).Bind(out view.rpOwned),
                        Balance(TypeID.Cash, 1).Bind(out view.cashOwned),
                        Balance(TypeID.Medal, 1).Bind(out view.medalOwned),
                        Balance(TypeID.BoutiqueTicket, 0.8f).Bind(out view.ticketOwned)
                    )
                    .Gap(6),
                Kit.Tabs(
                    Kit.Tab("DrawTab", "UI_BOUTIQUE_TAB_DRAW"),
                    Kit.Tab("AvatarTab", "UI_BOUTIQUE_TAB_AVATAR", view.OnToggleCloset)
                )
            )
            .Gap(10)
            .Pad(Theme.kMargin, 16, Theme.kMargin, 0);

    /// <summary>
    /// The share is a weight for growing, not a width. The four weights add up to 4.1, so the RP
    /// pill gets 1.3 / 4.1, about 32%, of the space shared out, and the ticket pill about 20%. It
    /// returns Piece&lt;Label&gt; so that Bind yields the label whose text is to be set.
    /// </summary>
    static Piece<Label> Balance(int tid, float share) => Kit.AmountPill(TypeID.GetIconName(tid)).Height(48).Grow(share);

    /// <summary>
    /// Starts with an empty grid, bound as gridGacha, and wraps it in a horizontal scroll, bound as
    /// scrollBar. The view reads that scroll's distance and range on each update to show or hide
    /// the arrows.
    /// </summary>
    static Piece DrawTab(DlgBoutiqueView view)
    {
        // Margins that centre the first and the last card, with their neighbours peeping in.
        var cards = Cells(0).Gap(20).Pad((Screen.kWidth - kCardWidth) / 2, 0).Bind(out view.gridGacha);
        var strip = Kit.Scroll(cards, horizontal: true).Size(Screen.kWidth, kCardHeight).Bind(out view.scrollBar);
        // The arrows are added to the strip and not to the grid, so they never count as cards.
        strip.Add(
            Kit.IconButton("Previous", "icon_arrow_left", Tone.Collect, view.OnClickPrev, 64)
                .Pin(Anchor.Left, 40, 130)
                .Bind(out view.buttonPrev),
            Kit.IconButton("Next", "icon_arrow_right", Tone.Collect, view.OnClickNext, 64)
                .Pin(Anchor.Right, -40, 130)
                .Bind(out view.buttonNext)
        );
        // The outer column is what drawTab refers to, so hiding it hides the cards and both arrows
        // together. It starts visible while AvatarRoom starts hidden, which matches an avatar tab
        // that is off.
        return Column(strip).Justify(Align.Start).Bind(out view.drawTab);
    }

    /// <summary>
    /// Lays out one boutique's card with no content; UCBoutiqueGachaItem fills it in SetDataSource.
    /// Both notices and both draw buttons are built for every card, and UpdateButtonState then
    /// picks which to show. The description grows to take the spare height, since the card's size
    /// is fixed.
    /// </summary>
    static SceneObject Card() =>
        Kit.Item<UCBoutiqueGachaItem, UCBoutiqueGachaItemView>(
            (_, view) =>
                Kit.Card(
                        Kit.Image(null)
                            .Size(468, 300)
                            .Bind(out view.gachaImg)
                            .Add(
                                Kit.IconButton("Contents", "icon_search", Tone.Info, view.OnClickInfo, 64)
                                    .Dock(Anchor.TopRight, -12, -12)
                            ),
                        Kit.Heading().FontSize(34).Bind(out view.gachaName),
                        Kit.Note().Bind(out view.gachaDesc).Grow(),
                        Kit.Well(Kit.Note("UI_BOUTIQUE_RP_NOTICE").FontSize(Theme.kTinySize))
                            .Pad(12, 8)
                            .Bind(out view.notice),
                        Kit.Well(Kit.Note("UI_BOUTIQUE_BULK_NOTICE").FontSize(Theme.kTinySize))
                            .Pad(12, 8)
                            .Bind(out view.bulkNotice),
                        Row(
                                DrawButton(view.btnGacha_1, "DrawOne", "UI_BOUTIQUE_DRAW_1", view.OnClickGacha1),
                                DrawButton(view.btnGacha_11, "DrawEleven", "UI_BOUTIQUE_DRAW_11", view.OnClickGacha11)
                            )
                            .Bind(out view.buttonGrid)
                    )
                    .Gap(10)
                    .Size(kCardWidth, kCardHeight)
        );

    /// <summary>
    /// Fills a GachaButtonView that the item view has already created. It is a class, so binding
    /// its fields here changes the caller's object. The price starts as null, and
    /// GachaButtonView.Show sets icon, text and tone later.
    /// </summary>
    static Piece DrawButton(UCBoutiqueGachaItemView.GachaButtonView button, string name, string key, Action onClick) =>
        Kit.PriceButton(name, key, null, Tone.Go, onClick, out button.labelCost)
            .Height(100)
            .Grow()
            .BindPart(out button.iconCost)
            .Bind(out button.gachaBtn);

    /// <summary>
    /// Builds the mirror with the avatar's node and five part slots, then the card of stats and
    /// abilities. The node stays empty here and is only bound as spinePos. It is added before the
    /// slots, so they come after it in the mirror's children. The whole room starts hidden until
    /// OnToggleCloset turns it on.
    /// </summary>
    static Piece AvatarRoom(DlgBoutiqueView view) =>
        Column(
                Kit.Image("boutique_mirror")
                    .Size(Theme.kContentWidth, 440)
                    .Add(
                        Node("Avatar").Scaled(kAvatarScale).At(14, -150).Bind(out view.spinePos),
                        Column(
                                Slot(view, AvatarPartsKind.Hair),
                                Slot(view, AvatarPartsKind.Face),
                                Slot(view, AvatarPartsKind.Cloth)
                            )
                            .Gap(8)
                            .Dock(Anchor.Left, 14),
                        Column(Slot(view, AvatarPartsKind.Weapon), Slot(view, AvatarPartsKind.Accessary))
                            .Gap(8)
                            .Dock(Anchor.Right, -14)
                    ),
                Kit.Card(
                        Cells(
                                4,
                                Stat(StatKind.CombatStat, out view.statPower),
                                Stat(StatKind.LaborStat, out view.statLabor),
                                Stat(StatKind.TechStat, out view.statTech),
                                Stat(StatKind.VitalStat, out view.statVital)
                            )
                            .Gap(8),
                        Kit.Note("UI_BOUTIQUE_ALL_COUNT").FontSize(Theme.kTinySize),
                        Kit.List(out view.abilityGrid, "LOG_NO_COSTUME_BONUS").Gap(6).Grow()
                    )
                    .Gap(8)
                    .Pad(20, 16)
                    .Height(378)
            )
            .Justify(Align.Start)
            .Pad(Theme.kMargin, 0)
            .Bind(out view.avatarRoom)
            .Hidden();

    /// <summary>
    /// Binds one PartsResourceView and makes the card tappable. The lambda keeps this call's kind,
    /// so each slot reports its own part through OnClickParts.
    /// </summary>
    static Piece Slot(DlgBoutiqueView view, AvatarPartsKind kind)
    {
        // Kinds are taken to count from 1 while the array counts from 0: a kind of value 3 uses
        // index 2. The array has five entries, so a value outside 1 to 5 throws here, and a new
        // kind needs a new entry in partsResource.
        var slot = view.partsResource[(int)kind - 1];
        return Kit.Card(
                Kit.Icon(null, 84).Bind(out slot.partsIcon),
                Kit.Small().FontSize(Theme.kTinySize).Literal(Avatar.GetPartsKindName(kind))
            )
            .Bind(out slot.ground)
            .Gap(0)
            .Pad(8, 12, 8, 6)
            .Size(120, 130)
            .Add(Kit.Stars(RarityColours.kHighest, 22).Pin(Anchor.Top, y: -6).Bind(out slot.itemRarity))
            .Tappable($"{kind}", () => view.OnClickParts(kind));
    }

    /// <summary>
    /// Takes the caption and the icon from the same kind, so they cannot drift apart, and returns
    /// the amount label through the out parameter for the caller's field.
    /// </summary>
    static Piece Stat(StatKind kind, out Label value) =>
        Kit.Well(
                Kit.Note(StatName.KeyOf(kind)).FontSize(Theme.kTinySize).Lines(1),
                Kit.Amount(StatIcon.Of(kind)).Bind(out value)
            )
            .Gap(0)
            .Pad(6, 8);

    /// <summary>
    /// The row's layout comes from CostumePieces.EffectRow; this only ties its three outputs to the
    /// fields that UCAvatarAbilityItem writes.
    /// </summary>
    static SceneObject AbilityRow() =>
        Kit.Item<UCAvatarAbilityItem, UCAvatarAbilityItemView>(
            (_, view) => CostumePieces.EffectRow(out view.icon, out view.Name, out view.value)
        );
}
