/*
 * Builds the widgets that show a building's staff and hands them, through out parameters, to the
 * fields of StaffView, StaffSlotView and SupervisorSlotView. Those views later write texts,
 * toggles and timers into the fields, so the pieces for a view must be built before its Show is
 * called. Slots makes a creature tile for each place, with a cover, a lock and a marker on top,
 * while Supervisor makes an empty and a filled tile for the friend. Panels and Swap belong
 * together: Swap plays the fade that Panels set up.
 */
namespace Velquin.Game;

/// <summary>The pieces that the dialog of one building and the rows of an area share.</summary>
static class StaffPieces
{
    public const float kHeight = 188;
    /// <summary>
    /// Names the fade both where Panels defines it and where Swap plays it, so the two must agree.
    /// </summary>
    const string kSwapState = "Toggle";
    const float kFadeSeconds = 0.18f;

    /// <summary>
    /// The green of the second label is only a start: StaffView.UpdateAbilityValueUI sets its
    /// colour again from the bonus.
    /// </summary>
    public static Piece Totals(StaffView view, float fontSize) =>
        Row(
                Kit.Line().FontSize(fontSize).Bind(out view.abilValue),
                Kit.Line().FontSize(fontSize * 0.75f).PlayerText().Tint(Theme.GoodText).Bind(out view.abilAddValue)
            )
            .Gap(8)
            .Justify(Align.Start);

    /// <param name="onTap">Makes each slot a button, named by its number.</param>
    public static Piece Slots(StaffView view, Action<int>? onTap = null) =>
        Cells(
                view.slots.Length,
                view.slots.Select(slot =>
                    onTap is null ? Slot(slot) : Slot(slot).Tappable($"{slot.Index + 1}", () => onTap(slot.Index))
                )
            )
            .Gap(CrewPieces.kSlotGap);

    /// <param name="clock">Carries the timer, which must run while the slot is hidden too.</param>
    public static Piece Supervisor(SupervisorSlotView view, Piece clock, string emptyKey)
    {
        // Made ahead of the tiles because the tracker on the clock needs this label at once; the
        // bar that displays it takes it in further down.
        var time = Kit.BarText();
        clock.With(new UITimeTracker { labelTimer = time.Part }, out view.friendTimer);
        var empty = CrewPieces.EmptyTile(CrewPieces.Plus(), Kit.Note(emptyKey)).Gap(8).Pad(24, 8);
        var filled = CrewPieces.Tile(
            Colour.White,
            Row(
                    SocialPieces.Picture(out view.friendThumb, 136),
                    Column(
                            Kit.Heading().Left().PlayerText().Bind(out view.friendName),
                            Row(
                                    CrewPieces.Stat(out view.friendStatIcon, out view.friendStatValue),
                                    Kit.Heading().PlayerText().Tint(Theme.GoodText).Bind(out view.friendStatConv)
                                )
                                .Justify(Align.Start),
                            Row(
                                    Kit.Icon("icon_lock", 32),
                                    Kit.Bar(Tone.Info).With(new UITimeSlider(), out view.timeProgress).Add(time).Grow()
                                )
                                .Gap(6)
                                .Bind(out view.friendLockedMark)
                        )
                        .Gap(6)
                        .Grow()
                )
                .Gap(20)
                .Pad(14, 0)
        );
        // SupervisorSlotView sets the toggle to true when there is no friend, so the empty tile
        // has to be in actives and the filled one in inactives.
        return Layers(empty, filled)
            .Height(kHeight)
            .With(new ToggleSelector { actives = [empty], inactives = [filled] }, out view.friendToggle);
    }

    /// <summary>Holds the creatures' panel and the supervisor's, and fades in whichever is swapped to the front.</summary>
    public static Piece Panels(out Animator swapAnimator)
    {
        // The fade works on the container's alpha and not on a panel's, so one state serves
        // whichever panel is in front.
        var panels = Layers();
        var fade = new AnimatorState(kSwapState, kFadeSeconds, t => panels.Root.Alpha = Ease.OutQuad.At(t));
        return panels.With(new Animator(fade), out swapAnimator);
    }

    public static void Swap(Animator swapAnimator, SceneObject creatures, SceneObject friends, bool showsFriends)
    {
        // The two flags are opposites, so one panel is active after a swap. The fade is played on
        // every call, even when the wanted panel was in front already.
        creatures.SetActive(!showsFriends);
        friends.SetActive(showsFriends);
        swapAnimator.Play(kSwapState);
    }

    static Piece Slot(StaffSlotView view)
    {
        // Both multiplier hints go into the empty tile, so they are seen before a creature is
        // placed; the gain row below goes under the stat of the filled tile.
        var hints = Column(
                CrewPieces.Tiny().Bind(out view.conditionMultiNum),
                CrewPieces.Tiny().Tint(Theme.MutedOnLight).Bind(out view.defaultMultiNum)
            )
            .Gap(0)
            .Pad(0, 8, 0, 0);
        // Despite its name, genBonusToggleOnValue is seen while the toggle is off. StaffSlotView
        // passes !earnsMore: with multipliers 1 and 2, a creature that earns more sets false and
        // shows "x2", any other sets true and shows "x1".
        var higher = CrewPieces.Tag(Tone.Collect).Bind(out view.genBonusToggleOnValue);
        var usual = CrewPieces.Tiny().Tint(Theme.MutedOnLight).Bind(out view.genBonusToggleOffValue);
        var gain = Row(Kit.Line().Tint(Theme.GoodText).Bind(out view.abilBonus), higher, usual).Gap(4).Height(30);
        return CrewPieces
            .CreatureSlot(view, hints, gain)
            .Height(kHeight)
            .With(new ToggleSelector { actives = [usual], inactives = [higher] }, out view.genBonusToggle)
            .Add(Cover(view), Lock(view), Marker(view));
    }

    /// <summary>
    /// The whole plate is bound as inputCreature, which StaffSlotView switches on while the place
    /// is not open. The cover is independent of the empty and filled toggle beneath it.
    /// </summary>
    static Piece Cover(StaffSlotView view) =>
        Kit.Plate(Theme.Dusk, 20)
            .Add(
                Column(
                        Kit.Icon("icon_lock", 52),
                        Kit.Caption(null, Theme.kSmallSize).Bind(out view.creatureSlotLabel),
                        Kit.Note().FontSize(Theme.kTinySize).Lines(1).Bind(out view.lockStateMultiNum)
                    )
                    .Gap(4)
                    .Pad(6)
                    .Justify(Align.Center)
            )
            .OnDark()
            .Bind(out view.inputCreature);

    static Piece Lock(StaffSlotView view)
    {
        var mark = Kit.AmountPill("icon_lock")
            .FontSize(Theme.kTinySize)
            .With(new UITimeTracker(), out view.lockedTimer)
            .Height(32)
            .Pad(4, 0, 8, 0)
            .Gap(0)
            .Pin(Anchor.Top, y: -2)
            .Bind(out view.lockedMark);
        mark.PartOf<Sprite>().Size = new Vector2(20);
        // StaffSlotView.Show sets the mark only when it runs, so without this handler the mark
        // would stay on after the time ran out in an open dialog. It must follow the chain above,
        // which assigns lockedTimer.
        view.lockedTimer.OnComplete += () => view.lockedMark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// Hidden until StaffSlotView.Offer gets a creature for a place that can change; the pill then
    /// carries the gain.
    /// </summary>
    static Piece Marker(StaffSlotView view) =>
        Layers(
                Kit.Highlight(20),
                Kit.Pill(null, Tone.Go)
                    .FontSize(Theme.kBodySize)
                    .Bind(out view.selectGain)
                    .Pin(Anchor.Top, y: -6)
                    .Bobbing(4)
            )
            .Bind(out view.selectMarker)
            .Hidden();
}
