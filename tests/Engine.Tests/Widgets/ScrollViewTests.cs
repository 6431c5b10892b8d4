/*
 * Checks a scroll view over a long list by dragging, flicking, turning the wheel and pulling a
 * scroll bar. The constructor builds the list, and each row's button adds the row's name to
 * m_clicked, so a tap tells which row lies under a point. Distance is how far the content has
 * moved up: 0 at the start and 200 * 100 - 400 = 19600 at the end.
 */
using SkiaSharp;

namespace Velquin.Engine.Tests;

public sealed class ScrollViewTests : WidgetTest
{
    readonly ScrollView m_list = new();
    readonly Grid m_rows = new();
    readonly List<string> m_clicked = [];

    /// <summary>A window 400 high onto 200 rows that are 100 high.</summary>
    public ScrollViewTests()
    {
        var content = new SceneObject("Rows", Enumerable.Range(0, 200).Select(NewRow)).With(new Widget(), m_rows);
        Show(Block("List", 300, 400, m_list).Add(content));
    }

    SceneObject NewRow(int index)
    {
        var button = new Button();
        // The button has no owner until Block adds it to the row, so the name is read at the click
        // and not here.
        button.Clicked += () => m_clicked.Add(button.Owner.Name);
        var text = new SceneObject("Text").With(new Label { Text = $"Row {index}" });
        return Block($"{index}", 0, 100, button, new RowLayout()).Add(text);
    }

    [Fact]
    public void DraggingARowScrollsAndOnlyWhatShowsCanBeTapped()
    {
        // The rest before letting go keeps the drag from turning into a flick, so the distance
        // stays at the 300 that the pointer moved.
        Drag(new Vector2(0, -150), new Vector2(0, 150), restingFrames: 20);
        Play(20);
        // This point is 50 below the window's top, so it meets the content at 350, in row 3. The
        // next tap is above the window, where row 2 lies hidden.
        Tap(0, 150);
        Tap(0, 250);

        Assert.Equal(300, m_list.Distance, 0.01);
        Assert.Equal(["3"], m_clicked);
    }

    [Fact]
    public void AFlickGlidesOnAndAPullPastTheStartSpringsBack()
    {
        Drag(Vector2.Zero, new Vector2(0, -150));
        // Past the start the list follows by less than the pointer's 150.
        Assert.InRange(m_list.Distance, -149, -1);
        Play(50);
        Assert.Equal(0, m_list.Distance);

        Drag(Vector2.Zero, new Vector2(0, 150));
        Play(100);
        // The pointer itself moves the list by only 150; the rest is the glide.
        Assert.InRange(m_list.Distance, 300, 1000);
    }

    [Fact]
    public void TheWheelStopsAtTheEndWhichFollowsTheContent()
    {
        Input.Wheel(Vector2.Zero, -1000);
        Play(60);
        Assert.Equal((19600, 1), (m_list.Distance, m_list.Value));

        m_list.Reveal(m_rows.Owner.Children[50]);
        // The tap comes before any step, so Reveal must already have brought row 50 to the middle.
        Tap(0, 0);
        Assert.Equal(["50"], m_clicked);

        m_rows.Clear();
        Play(60);
        Assert.Equal(0, m_list.Distance);
    }

    [Fact]
    public void DraggingTheBarToItsEndShowsTheLastRow()
    {
        // The bar spans x from 190 to 210, clear of the list, which ends at 150.
        var bar = new ScrollBar { View = m_list, Size = new Vector2(20, 400) };
        Show(new SceneObject("Bar") { Position = new Vector2(200, 0) }.With(bar, new Collider()));

        Drag(new Vector2(200, 180), new Vector2(200, -200));
        Tap(0, -150);

        Assert.Equal(1, bar.Value);
        Assert.Equal(["199"], m_clicked);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 114));
        var canvas = surface.Canvas;
        long AllocatedByAFrame()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Step();
            Camera.DrawScreen(canvas, SKRect.Create(64, 114));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first frame goes unchecked, as it may bear one-time costs; only a repeated frame
        // must allocate nothing.
        AllocatedByAFrame();
        Assert.Equal(0, AllocatedByAFrame());
    }
}
