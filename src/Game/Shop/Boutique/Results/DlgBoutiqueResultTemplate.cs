/*
 * Builds the result dialog's tree and binds it to DlgBoutiqueResultView. The stages for the cube,
 * the single result and the summary lie on top of each other and start hidden; the view's SetState
 * shows one at a time. Result also makes the entrance animation that the dialog waits for by the
 * name "Enter". The next, skip and cube taps go through the view as events, while the summary's
 * button closes the dialog directly.
 */
namespace Velquin.Game;

static class DlgBoutiqueResultTemplate
{
    [Template(nameof(DlgBoutiqueResult))]
    public static SceneObject Build() =>
        Kit.Dialog<DlgBoutiqueResult, DlgBoutiqueResultView>(
            (dialog, view) =>
            {
                // Fetched by name, unlike the boutique dialog's items, whose builders are passed
                // in.
                view.partsItem = Template.Get(nameof(UCBoutiquePartsItem));
                CostumePieces.FadeWholeScreen(dialog);
                // The order is the stacking order. The skip button comes after the stages so that
                // they cannot cover it, and the curtain comes last so that its clip covers
                // everything.
                return Kit.FullScreen(
                    Kit.Image("boutique_theatre").Solid(),
                    Cube(view).Bind(out view.stateCube).Hidden(),
                    Result(view).Bind(out view.stateResult).Hidden(),
                    Summary(dialog, view).Bind(out view.stateSkip).Hidden(),
                    Kit.Button("Skip", "UI_BOUTIQUE_SKIP", Tone.Quiet, view.OnClickResultSkip)
                        .Width(160)
                        .Dock(Anchor.TopRight, -Theme.kMargin, -Theme.kMargin)
                        .Bind(out view.buttonSkip)
                        .Hidden(),
                    Figure("BoutiqueCurtain", out view.gachaScene1).Hidden()
                );
            }
        );

    /// <summary>
    /// Unscaled time keeps a figure moving when the game's time scale changes. The event handler is
    /// added here because CoPlayClip looks it up on the curtain and relies on finding it.
    /// </summary>
    static Piece Figure(string name, out SkeletonAnimation figure)
    {
        figure = new SkeletonAnimation(name) { UsesUnscaledTime = true };
        return new SceneObject(name).With(figure, new SpineEventHandler());
    }

    /// <summary>
    /// The tap catcher takes the taps, not the figure. The figure is bound twice: the skeleton for
    /// playing clips, its object for switching it on.
    /// </summary>
    static Piece Cube(DlgBoutiqueResultView view) =>
        Kit.FullScreen(
            Kit.TapCatcher("Cube", view.OnClickCube),
            Figure("GachaCube", out view.cube).At(0, -40).Bind(out view.cubeObject),
            Column(Kit.Title("UI_BOUTIQUE_TAP_CUBE").Pulsing(0.04f), Kit.Caption().Bind(out view.progress))
                .Width(Theme.kContentWidth)
                .Pin(Anchor.Bottom, y: 150)
        );

    /// <summary>
    /// Showcase, stars and card are made first because both the layout and the Enter animation need
    /// the same objects. The two buttons are likewise shared by the layout and the ToggleSelector.
    /// </summary>
    static Piece Result(DlgBoutiqueResultView view)
    {
        var showcase = Column(CostumePieces.Showcase(view, 240))
            .Add(Kit.Pill("UI_BOUTIQUE_NEW_LOOK", Tone.Stop).Pulsing().Pin(Anchor.Bottom).Bind(out view.itemChangeFx));
        var stars = Kit.Stars(RarityColours.kHighest, 60).Bind(out view.itemRarity);
        var card = Kit.Card(
                Kit.Heading().FontSize(34).Bind(out view.itemName),
                CostumePieces.Facts(view, otherwise: Row(Kit.Pill("UI_BOUTIQUE_NEW", Tone.Stop).Pulsing()))
            )
            .Pad(20);
        // Both buttons send the same event, and the dialog decides what follows. They differ in
        // label and look up to the moment the toggle picks one: done when the queue is empty, next
        // otherwise.
        var next = Kit.Button("NextResult", "UI_BOUTIQUE_NEXT", Tone.Go, view.OnClickResultNext);
        var done = Kit.Button("Done", "UI_OK", Tone.Go, view.OnClickResultNext);

        return Kit.FullScreen(
                Column(showcase, stars, card).Gap(30).Justify(Align.Start).Pad(70, 300, 70, 0),
                Kit.Title().FontSize(60).Pin(Anchor.Top, y: -200).Bind(out view.headline),
                Column(next, done).Dock(Anchor.Bottom, 0, 70)
            )
            .With(new ToggleSelector { actives = [done], inactives = [next] }, out view.buttonToggle)
            .With(new Animator(Enter(showcase, stars, card)), out view.resultAnimator);
    }

    /// <summary>The part leaps out, its stars follow one by one, and the card rises.</summary>
    static AnimatorState Enter(SceneObject showcase, SceneObject stars, SceneObject card) => new("Enter", 0.7f, t =>
        {
            showcase.Scale = new Vector2(Ease.OutBack.Between(0, 0.45f, t));
            // Each star starts 0.13 after the one before and takes 0.25, so they overlap. The
            // first runs from 0.2 to 0.45, the fifth from 0.72 to 0.97.
            foreach (var (index, star) in stars.Children.Index())
                star.Scale = new Vector2(Ease.OutBack.Between(0.2f + index * 0.13f, 0.45f + index * 0.13f, t));
            card.Alpha = Ease.OutQuad.Between(0.1f, 0.5f, t);
            // The offset follows the alpha already eased above, so fade and movement stay in step:
            // alpha 0 gives -60, 0.5 gives -30 and 1 gives 0.
            card.Offset = new Vector2(0, 60 * (card.Alpha - 1));
        });

    /// <summary>
    /// Makes a place for each entry of itemSlot, binding it through Slot. Eleven places in cells of
    /// 4 give rows of 4, 4 and 3.
    /// </summary>
    static Piece Summary(DlgBoutiqueResult dialog, DlgBoutiqueResultView view) =>
        Column(
                Kit.Dim(0.45f),
                Kit.Title("UI_BOUTIQUE_SUMMARY").FontSize(48).Tint(Theme.Gold),
                Cells(4, view.itemSlot.Select(Slot)).Gap(6).Justify(Align.Center),
                Kit.Note("UI_BOUTIQUE_SUMMARY_HINT"),
                Kit.Button("CloseResults", "UI_OK", Tone.Go, dialog.Close)
            )
            .Gap(20)
            .Justify(Align.Center)
            .Pad(16);

    /// <summary>
    /// The spotlights lie under the item and the tags above it. The place starts hidden, and
    /// ShowSummary turns on only as many as there are results.
    /// </summary>
    static Piece Slot(DlgBoutiqueResultView.ItemSlotResourceView slot) =>
        Layers(
                Kit.Spotlight(Theme.Lilac, 300).Pin(Anchor.Center).Bind(out slot.tagRare4),
                Kit.Spotlight(Theme.Gold, 340).Pin(Anchor.Center).Bind(out slot.tagRare5),
                Layers().Bind(out slot.itemPos),
                Tag("UI_BOUTIQUE_NEW", Tone.Stop).Bind(out slot.tagNew),
                Tag("UI_TEXT_LEVEL_UP", Tone.Go).Bind(out slot.tagLevelUp)
            )
            .Pad(2, 18, 2, 0)
            .Bind(out slot.root)
            .Hidden();

    /// <summary>
    /// Both tags are pinned to the same spot, which works because ShowSummary never turns on both
    /// for one part.
    /// </summary>
    static Piece Tag(string key, Tone tone) =>
        Kit.Pill(key, tone).FontSize(Theme.kTinySize).Height(34).Pad(12, 0).Pin(Anchor.Top, y: -16);
}
