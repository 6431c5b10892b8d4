/*
 * Builds the widget trees of the quest detail dialogs and crew pickers for the tavern and the
 * station, and the station's friend card. Each method marked Template pairs a dialog or card with
 * its view; the dialogs pass what differs between them, such as slot factory, icon and click
 * handler, to the shared Detail or Picker. Building also fills the view's fields through Bind and
 * out arguments, so those fields stay null until the template is built. Clicks go to methods of
 * the view, which send events for the dialog to handle.
 */
namespace Velquin.Game;

static class QuestDetailTemplates
{
    const float kPickerHeight = 800;

    [Template(nameof(DlgTavernDetail))]
    public static SceneObject BuildTavernDetail() =>
        Kit.Dialog<DlgTavernDetail, DlgTavernDetailView>(
            (dialog, view) =>
                Detail(view, dialog.Close, "icon_creature", QuestPieces.CreatureSlot, view.OnClickCreatureSlot)
        );

    [Template(nameof(DlgStationDetail))]
    public static SceneObject BuildStationDetail() =>
        Kit.Dialog<DlgStationDetail, DlgStationDetailView>(
            (dialog, view) => Detail(view, dialog.Close, "icon_friends", QuestPieces.AvatarSlot, view.OnClickAvatarSlot)
        );

    [Template(nameof(DlgTavernDetailInput))]
    public static SceneObject BuildTavernPicker() =>
        Kit.Dialog<DlgTavernDetailInput, DlgTavernDetailInputView>(
            (dialog, view) =>
                Picker(
                    dialog.Close,
                    view.OnClickCreatureInputDone,
                    QuestPieces.Needs(view.needs, "icon_creature"),
                    RemovableSlots(view, QuestPieces.CreatureSlot, view.OnClickCreatureRemove),
                    Filters(view),
                    Cards(view, nameof(UCTavernCreatureSlot), "UI_CREW_NO_CREATURES")
                )
        );

    [Template(nameof(DlgStationDetailInput))]
    public static SceneObject BuildStationPicker() =>
        Kit.Dialog<DlgStationDetailInput, DlgStationDetailInputView>(
            (dialog, view) =>
                Picker(
                    dialog.Close,
                    view.OnClickAvatarInputDone,
                    QuestPieces.Needs(view.needs, "icon_friends"),
                    RemovableSlots(view, QuestPieces.AvatarSlot, view.OnClickAvatarRemove),
                    Kit.Divider(),
                    Cards(view, nameof(UCStationAvatarSlot), "UI_CREW_NO_FRIENDS")
                )
        );

    [Template(nameof(UCStationAvatarSlot))]
    public static SceneObject BuildFriendCard() =>
        Kit.Item<UCStationAvatarSlot, UCStationAvatarSlotView>(
            (_, view) => CrewPieces.FriendCard(view, view.OnClickAvatarPlace)
        );

    /// <summary>
    /// The slot argument is a factory and not a finished piece, because Slots calls it once per
    /// place and each place needs its own view. The index is dropped, since the row as a whole is
    /// the target: a tap on it runs onPick.
    /// </summary>
    static Piece Detail(
        QuestDetailView view,
        Action onClose,
        string crewIcon,
        Func<(CrewSlotView, Piece)> slot,
        Action onPick
    ) =>
        Kit.Window(
                Kit.Ribbon("UI_QUEST_DETAIL_TITLE"),
                onClose,
                QuestPieces.Summary(view.summary),
                Kit.Note().Bind(out view.story),
                QuestPieces.Needs(view.needs, crewIcon),
                QuestPieces.Slots(view.crew, _ => slot()).Tappable("Crew", onPick),
                Kit.Body().Lines(2).Tint(Theme.MutedOnLight).Bind(out view.feedLabel),
                Row(
                    Kit.Button("AutoPlace", "UI_CREW_AUTO", Tone.Info, view.OnClickAutoPlace),
                    Kit.Button("Start", "UI_QUEST_START", Tone.Go, view.OnClickStartQuest).Bind(out view.buttonStart)
                )
            )
            .Gap(16);

    /// <summary>
    /// The plain Close of the dialog comes in as onClose, while onDone sends an event that the
    /// dialog answers with Close(DialogResult.Yes). The column's height is fixed, and the piece
    /// from Cards grows to fill what the other rows leave of it.
    /// </summary>
    static Piece Picker(Action onClose, Action onDone, params IEnumerable<Piece> body) =>
        Kit.Window(
                Kit.Ribbon("UI_QUEST_PICKER_TITLE"),
                onClose,
                Column(body).Height(kPickerHeight),
                Kit.Button("Done", "UI_OK", Tone.Go, onDone)
            )
            .Gap(Theme.kGap);

    static Piece RemovableSlots(CrewPickerView view, Func<(CrewSlotView, Piece)> slot, Action<int> onRemove) =>
        QuestPieces.Slots(view.crew, index =>
        {
            var (slotView, piece) = slot();
            // The slot has to be built before this, since building it fills inputToggle. The cross
            // goes inside the toggle's first inactive object, so it is shown and hidden together
            // with that object.
            new Piece(slotView.inputToggle.inactives[0]).Add(
                Kit.Disc(Theme.Pink, 34, Kit.Icon("icon_close", 18)).Pin(Anchor.TopRight, -10, -10)
            );
            // The string counts from 1 but the callback gets the zero-based index: the third place
            // is "3" and calls onRemove(2).
            return (slotView, piece.Tappable($"{index + 1}", () => onRemove(index)));
        });

    static Piece Cards(CrewPickerView view, string template, string emptyKey)
    {
        // Looks the card up by its class name, which is also the name in its Template attribute;
        // for the station that leads to BuildFriendCard.
        view.listItem = Template.Get(template);
        return CrewPieces.CardList(out view.listGrid, emptyKey).Bind(out view.scrollGrid).Grow();
    }

    /// <summary>
    /// Species count from 1 and the array from 0, so species 3 is bound to filterRace[2], and
    /// DlgTavernDetailInput.Filter adds the 1 back. The number of tabs follows the array's length.
    /// </summary>
    static Piece Filters(DlgTavernDetailInputView view) =>
        Kit.Tabs([
                Kit.Tab("AllSpecies", "UI_CREATURE_FILTER_ALL", view.OnToggleValueChanged).Bind(out view.filterAll),
                .. Enumerable
                    .Range(1, view.filterRace.Length)
                    .Select(species =>
                        CreaturePieces
                            .SpeciesTab(species, view.OnToggleValueChanged)
                            .Bind(out view.filterRace[species - 1])
                    ),
            ])
            .Height(72);
}
