/*
 * Checks the dialog stack, the dimmer under the top dialog, the input block and scene changes in a
 * running game. The base class starts the game in the scene "Blank", and scenes and dialogs are
 * built by the static methods marked Template. DlgProbe is a bare dialog with one "Answer" button
 * that closes it with Yes. Tests open it, tap or change the scene, and step frames until the state
 * they wait for is reached.
 */
namespace Velquin.Game.Tests;

public sealed class DialogStackTests()
    : GameTest(new() { Scene = "Blank", Templates = typeof(DialogStackTests).Assembly })
{
    static EzOverlay? Dimmer => Stage.Find<EzOverlay>();

    [Fact]
    public void TheUpperDialogCoversTheLower_AndAnswersOnceAfterLeavingTheStack()
    {
        var lower = EzUI.Show<DlgProbe>();
        var (upper, wasEmpty) = (EzUI.Show<DlgProbe>(), false);
        // Runs when the lower dialog is answered. wasEmpty takes HasAnyModal as true once no
        // dialog is left on the stack, and also requires that input is still blocked at that
        // moment.
        lower.Then(() => wasEmpty = EzUI.HasAnyModal && InputBlock.IsOn());

        Game.Tap("Answer");
        // A second tap while the upper dialog is closing must not fall through to the lower one,
        // which has to stay pending.
        Game.TapAt(Vector2.Zero);
        Assert.Equal(DialogResult.Yes, Game.Await(upper).Result);
        Assert.Equal(PromiseState.Pending, lower.State);

        Game.Tap("Answer");
        Game.Await(lower);
        Assert.True(wasEmpty);
        Assert.True(InputBlock.IsOff());
        Assert.Null(Dimmer);
    }

    [Fact]
    public void ADialogOpenedDuringAnothersExitStaysOnTop_WithTheDimmerJustUnderIt()
    {
        var leaving = EzUI.OpenDialog<DlgProbe>(nameof(DlgProbe), null)!;
        leaving.Close();
        // Opened before the first dialog has played its exit of 0.2 seconds, so both exist for a
        // while and the removal of the first must not disturb the second.
        var arriving = EzUI.OpenDialog<DlgProbe>(nameof(DlgProbe), null)!;

        Game.Until(() => !leaving.IsAlive());

        Assert.Same(arriving, EzDialogStack.GetRuntimeStack().Top);
        Assert.Equal(arriving.view.startOrder - 1, Dimmer!.panel.SortingOrder);
    }

    [Fact]
    public void DialogsWorkWhileTheGameIsHalted_AndASceneChangeEndsTheHalt()
    {
        // With the scale at 0 scaled time stands still, so the dialog's animations and its answer
        // must not depend on it.
        Time.Scale = 0;
        var answered = EzUI.Show<DlgProbe>();
        Game.Tap("Answer");
        Game.Await(answered);

        var abandoned = EzUI.Show<DlgProbe>();
        VSceneManager.Instance.ChangeScene("Other");
        Game.Until(() => !VSceneManager.Instance.IsChanging);

        // The change sets the scale back to 1, and a dialog that it sweeps away leaves its promise
        // pending instead of answering it.
        Assert.Equal(("Other", 1, PromiseState.Pending), (Stage.ActiveScene.Name, Time.Scale, abandoned.State));
        Assert.True(EzUI.HasAnyModal);
    }

    [Fact]
    public void OfTheScenesAskedForDuringAChangeOnlyTheLastIsLoaded()
    {
        VSceneManager.Instance.ChangeScene("Other");
        // The first change is already under way, so this request waits and is replaced by the next
        // one. The unknown name is therefore not looked up.
        VSceneManager.Instance.ChangeScene("No such scene");
        VSceneManager.Instance.ChangeScene("Blank");

        Game.Until(() => Stage.ActiveScene.Name == "Other");
        Game.Until(() => Stage.ActiveScene.Name == "Blank");

        Assert.True(AudioManager.IsInstantiate && FxManager.IsInstantiate);
    }

    [Fact]
    public void ANewSceneStartsOverFramesUnderTheOpaqueCover_AndIsDrawnOnlyOnceAllOfItHasStarted()
    {
        VSceneManager.Instance.ChangeScene("Busy");
        Game.Until(() => Stage.ActiveScene.Name == "Busy");
        // The value -1 means that nothing of the new scene has been drawn yet; the loop fills this
        // in once, at the first frame that draws any of it.
        var firstDrawn = (Cover: -1f, Started: -1);
        // The limit of 500 frames ends the loop, and fails the test, if the change never finishes.
        for (var frames = 0; VSceneManager.Instance.IsChanging && frames < 500; frames++)
        {
            Game.Frame();
            if (firstDrawn.Started < 0 && DrawList.Entries.Any(entry => entry.Visual.Owner.Scene?.Name == "Busy"))
                firstDrawn = (CoverAlpha, SlowStart.Seen.Count);
        }

        Assert.Equal((1f, SlowStart.kParts), firstDrawn);
        Assert.All(SlowStart.Seen, seen => Assert.Equal((1f, false), (seen.Cover, seen.Drawn)));
        // At least two different frames prove that the start was spread out; eight parts can take
        // eight frames at most.
        Assert.InRange(SlowStart.Seen.Select(seen => seen.Frame).Distinct().Count(), 2, SlowStart.kParts);
    }

    static float CoverAlpha => Stage.Find<CanvasOverlay>()?.Owner.Alpha ?? 0;

    // Each part carries a Sprite, so that it would appear in the draw list as soon as the scene is
    // drawn.
    [Template("Busy")]
    static SceneObject BuildBusyScene() =>
        new SceneObject(
            "Busy",
            Enumerable
                .Range(0, SlowStart.kParts)
                .Select(i => new SceneObject($"part{i}").With(new SlowStart(), new Sprite()))
        ).With(new VScene());

    /// <summary>Takes a millisecond to start, so that a scene of them starts over several frames.</summary>
    sealed class SlowStart : Component
    {
        public const int kParts = 8;
        /// <summary>
        /// Static because the template creates the parts, which leaves the test no reference to
        /// them. Each entry records the frame, the cover's alpha and whether the scene was drawn
        /// when a part started.
        /// </summary>
        public static readonly List<(int Frame, float Cover, bool Drawn)> Seen = [];

        protected override void OnStart()
        {
            Thread.Sleep(1);
            Seen.Add(
                (Time.FrameCount, CoverAlpha, DrawList.Entries.Any(entry => entry.Visual.Owner.Scene?.Name == "Busy"))
            );
        }
    }

    [Fact]
    public void TheInputBlockHoldsUntilItsLastHolderLetsGoOrDies()
    {
        var (a, b) = (new SceneObject("a").SetParent(null), new SceneObject("b").SetParent(null));
        InputBlock.On(a);
        // The same holder asks twice but lets go once below: holders are not counted per call.
        InputBlock.On(a);
        InputBlock.On(b);

        InputBlock.Off(a);
        Game.Wait(1);
        // Only b still holds the block here, so a tap would land on the block's own group.
        Assert.Same(InputBlock.GetInstance().group, HitTest.At(Vector2.Zero));

        // Destroyed without a call to Off; the block has to notice by the next frame that its last
        // holder is gone.
        b.DestroyImmediate();
        Game.Frame();
        Assert.Null(HitTest.At(Vector2.Zero));
    }

    [Template("Blank"), Template("Other")]
    static SceneObject BuildScene(string name) => new SceneObject(name).With(new VScene());

    // The template's name must equal the dialog's class name, because that is the name under which
    // the tests open it.
    [Template(nameof(DlgProbe))]
    static SceneObject BuildDialog()
    {
        // Created ahead of the button, whose action captures it; it joins the scene object only at
        // the end.
        var dialog = new DlgProbe { view = new EzAnimateView { sortingLayer = SortingLayers.kDialog } };
        SceneObject button = Kit.Plate(Theme.Green)
            .Size(100, 100)
            .Tappable("Answer", () => dialog.Close(DialogResult.Yes));
        return new SceneObject("", button).With(
            new Animator(new("DialogEnter", 0.2f), new("DialogExit", 0.2f)),
            dialog.view,
            dialog
        );
    }

    sealed class DlgProbe : EzDialog<EzAnimateView>;
}
