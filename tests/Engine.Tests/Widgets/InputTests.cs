/*
 * Feeds taps, drags, keys and text to Input and checks which collider, button, toggle, field or
 * gesture handler responds. Each test shows a small scene of blocks centred on the origin unless
 * moved, sends input to points chosen to fall inside or outside them, and compares the names,
 * counts or notifications that result. Where order matters, the handlers append to a list that is
 * compared as a whole.
 */
namespace Velquin.Engine.Tests;

public sealed class InputTests : WidgetTest
{
    /// <summary>
    /// Null where no collider lies under the point, so misses can be compared along with hits.
    /// </summary>
    static string? HitAt(float x, float y) => HitTest.At(new Vector2(x, y))?.Owner.Name;

    [Fact]
    public void TheTopmostColliderInTheDrawOrderWinsEvenWhenUnseen()
    {
        var dialog = Show(
            Block("Dialog", 100, 100, new Panel { SortingLayer = SortingLayers.kDialog }, new Collider())
        );
        var figure = Show(
            new SceneObject("Figure", new SceneObject("FigureBox").With(new Collider { Radius = 100 })).With(
                new SpriteRenderer { SortingLayer = SortingLayers.kHud, SortingOrder = 50 }
            )
        );
        Show(new SceneObject("Hud", Block("Deep", 300, 300, new Collider()), Block("Later", 300, 300, new Collider())))
            .With(new Panel { SortingLayer = SortingLayers.kHud });
        dialog.Alpha = 0;

        // At (90, 0) the point has left the dialog, which reaches 50, but not the figure's radius
        // of 100. (90, 90) is about 127 from the centre, outside that circle but within the Hud
        // blocks, which reach 150; of these the later sibling wins. (200, 0) is outside them all.
        Assert.Equal(("Dialog", "FigureBox", "Later", null), (HitAt(0, 0), HitAt(90, 0), HitAt(90, 90), HitAt(200, 0)));

        dialog.GetComponent<Collider>()!.Enabled = false;
        Assert.Equal("FigureBox", HitAt(0, 0));
        figure.SetActive(false);
        // With equal depths Later won; a depth of 1 lifts Deep above it.
        Stage.UIRoot.Find("Hud/Deep")!.GetComponent<Widget>()!.Depth = 1;
        Assert.Equal("Deep", HitAt(0, 0));
    }

    [Fact]
    public void EveryClickOfAFrameIsDeliveredUnlessDraggedDisabledOrCovered()
    {
        int clicks = 0;
        var button = new Button();
        button.Clicked += () => clicks++;
        Show(Block("Button", 200, 200, button));

        // No step separates this press and release from the tap that follows, and moving by 5
        // units still leaves it a click.
        Input.PointerDown(Vector2.Zero);
        Input.PointerUp(new Vector2(5, 5));
        Tap(0, 0);
        Assert.Equal(2, clicks);

        // The drag ends at 60, still inside the button, which reaches 100, so it is the movement
        // that costs the click.
        Drag(Vector2.Zero, new Vector2(60, 0));
        button.IsEnabled = false;
        Tap(0, 0);
        button.IsEnabled = true;
        Input.PointerDown(Vector2.Zero);
        Stage.Step();
        Assert.True(button.IsPressed);
        // The cover appears while the button is held, so the release lands on the cover: it must
        // not click, yet must still let go of the button.
        Show(Block("Cover", 640, 1136, new Collider()));
        Input.PointerUp(Vector2.Zero);
        Stage.Step();

        Assert.Equal((2, false), (clicks, button.IsPressed));
    }

    [Fact]
    public void GesturesAreWithheldInsideWhatBlocksThem()
    {
        var told = new List<string>();
        Gestures.TouchStarted += touch => told.Add($"start {touch.Picked}");
        Gestures.Tapped += _ => told.Add("tap");
        Gestures.Swiped += swipe => told.Add($"{swipe.Direction} {swipe.SwipeVector.X}");
        Show(Block("Ball", 400, 400, new Collider()));
        Show(Block("Dialog", 100, 100, new Collider { BlocksGestures = true }).Add(Block("Ok", 50, 50, new Button())));

        // This lands on Ok, whose parent blocks gestures, so nothing is told. The next tap is
        // beside the dialog but on the ball, and the drag starts beyond both, where Picked prints
        // as empty.
        Tap(0, 0);
        Tap(150, 0);
        Drag(new Vector2(300, 0), new Vector2(0, 20));

        Assert.Equal(["start Ball", "tap", "start ", "Left -300"], told);
    }

    [Fact]
    public void TheBackKeyWaitsForAFixedStep()
    {
        Input.PressBack();
        // This frame is too short to bring a fixed step, so the press must outlast it; otherwise
        // code on the fixed step could miss the key.
        Stage.Step(0.005);
        Assert.True(Input.BackPressed);
        Stage.Step();
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void TogglesNotifyOnceAtStartAndTurnTheOldOneOffFirst()
    {
        var told = new List<string>();
        var group = new ToggleGroup();
        var tabs = new SceneObject("Tabs").With(new Widget(), new RowLayout(), group);
        Toggle Add(string name)
        {
            // Both toggles start on in the same group, and the group keeps only the last one
            // added, which gives the first two entries of the list.
            var toggle = new Toggle { Group = group, Value = true };
            toggle.Changed += changed => told.Add($"{name} {changed.Value}");
            tabs.Add(Block(name, 100, 100, toggle));
            return toggle;
        }
        var (left, right) = (Add("left"), Add("right"));
        Show(tabs);

        Tap(-50, 0);
        // Tapping the toggle that is already on adds no entry.
        Tap(-50, 0);
        Assert.Equal(["left False", "right True", "right False", "left True"], told);

        // Setting without notice still turns the other toggle off; only the reports are left out.
        right.Set(true, notify: false);
        Assert.Equal((4, false), (told.Count, left.Value));

        group.AllowNone = true;
        Tap(50, 0);
        Assert.Equal("right False", told[^1]);
    }

    [Fact]
    public void AFieldEditsWholeCharactersAndKeepsWhatWasBeingComposed()
    {
        var label = new Label();
        var field = new TextInput { Label = label, MaxLength = 5 };
        Show(Block("Field", 200, 50, field).Add(new SceneObject("Text").With(label)));

        // No field has the focus yet, so this text goes nowhere.
        Input.Text("lost");
        Tap(0, 0);
        // The line break is dropped, Left steps back over c, and Backspace removes both UTF-16
        // units of the emoji, leaving "ac". The composed letter shows in the label before it is
        // part of Text.
        Input.Text("a😀\nc");
        Input.Key(EditKey.Left);
        Input.Key(EditKey.Backspace);
        Input.Compose("별");
        Stage.Step();
        Assert.Equal(("ac", "a별c", true), (field.Text, label.Text, Input.WantsText));

        // Tapping elsewhere ends the editing and takes the composed letter into Text.
        Tap(0, 300);
        Assert.Equal(("a별c", false), (field.Text, Input.WantsText));

        Tap(0, 0);
        // Three characters are there and MaxLength is 5, so only 1 and 2 fit, and they go in
        // before c.
        Input.Text("1234");
        Stage.Step();
        Assert.Equal("a별12c", field.Text);
    }

    [Fact]
    public void APressInTheBarsOfTheWindowTouchesNothing()
    {
        var button = new Button();
        button.Clicked += () => Calls.Add("click");
        Gestures.Tapped += _ => Calls.Add("tap");
        Show(Block("Parked", 200, 200, button)).Position = new Vector2(400, 0);

        // The button spans 300 to 500. A tap at its middle falls in the bars and reaches neither
        // button nor gestures, while 310 is still on the stage.
        Tap(400, 0);
        AssertCalls("");
        Tap(310, 0);
        AssertCalls("click tap");
    }
}
