/*
 * Builds a slot as three layers, one for each state, under a pill with its number. Only the
 * standby layer starts visible; UCLabResearchItemView.SetState switches between them later. All
 * three come from Bench, which gives them the same places for tile, text and button, so the row
 * keeps its shape when the state changes. The buttons call the view, which turns the clicks into
 * events.
 */
namespace Velquin.Game;

static class UCLabResearchItemTemplate
{
    /// <summary>
    /// One width for the button of each state, so that the text beside it keeps its room.
    /// </summary>
    const float kButtonWidth = 170;
    const float kTileSize = 112;

    [Template(nameof(UCLabResearchItem))]
    public static SceneObject Build() =>
        Kit.Item<UCLabResearchItem, UCLabResearchItemView>(
            (_, view) =>
                Layers(
                    Standby(view).Bind(out view.stateStanby),
                    Researching(view).Bind(out view.stateResearch).Hidden(),
                    Complete(view).Bind(out view.stateComplete).Hidden(),
                    Kit.Pill(null, Tone.Premium).Dock(Anchor.TopLeft, 0, 4).Bind(out view.slotNum)
                )
        );

    static Piece Standby(UCLabResearchItemView view) =>
        Bench(
            Tile(Theme.Sand, Kit.Icon("icon_lab", 80)),
            "UI_LAB_IDLE",
            Kit.Note("UI_LAB_IDLE_NOTE").Left(),
            Kit.Button("StartResearch", "UI_LAB_START", Tone.Go, view.OnClickResearchStart)
        );

    /// <summary>
    /// The pill carries the time tracker, which is handed to the view so that the slot can set the
    /// end of the countdown.
    /// </summary>
    static Piece Researching(UCLabResearchItemView view) =>
        Bench(
            Tile(
                Theme.PaleCyan,
                Kit.Icon("icon_rocket", 84).Tint(Theme.Dusk).Bobbing(4),
                Kit.Icon("icon_options", 44).Dock(Anchor.BottomRight, -4, 4).Spinning(4)
            ),
            "UI_LAB_BUSY",
            Kit.AmountPill("icon_clock")
                .Width(170)
                .AlignSelf(Align.Start)
                .With(new UITimeTracker(), out view.remainTime),
            Kit.Button(
                "FinishNow",
                Tone.Premium,
                view.OnClickResearchInstant,
                Kit.Icon("icon_cookie", 32),
                Kit.Caption("UI_LAB_FINISH_NOW", 22)
            )
        );

    /// <summary>
    /// The spotlight takes the full size of the tile and is added ahead of the gift.
    /// </summary>
    static Piece Complete(UCLabResearchItemView view) =>
        Bench(
            Tile(Theme.PaleGold, Kit.Spotlight(Theme.Gold, kTileSize), Kit.Icon("icon_gift", 80).Pulsing()),
            "UI_LAB_DONE",
            Kit.Note("UI_LAB_DONE_NOTE").Left(),
            Kit.Button("Unveil", "UI_LAB_COLLECT", Tone.Collect, view.OnClickResearchComplete)
        );

    static Piece Tile(Colour ground, params IEnumerable<Piece> content) =>
        Kit.Plate(ground, 20).Size(kTileSize, kTileSize).Add(content);

    /// <summary>
    /// The text column grows into what the tile and the button, both of fixed width, leave over.
    /// </summary>
    static Piece Bench(Piece tile, string headingKey, Piece detail, Piece button) =>
        Kit.ListRow(tile, Column(Kit.Heading(headingKey).Left(), detail).Gap(6).Grow(), button.Width(kButtonWidth))
            .Pad(16, 18);
}
