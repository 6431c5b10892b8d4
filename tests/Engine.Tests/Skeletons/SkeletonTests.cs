/*
 * Checks a skeleton figure by the pixels it draws, the places its followers take and the memory it
 * uses. A new figure is put on the stage for each test, with data loaded from the small puppet.
 * Several tests draw the same scene twice, with fading figures composed in layers during the frame
 * or drawn ahead of it, and compare the bitmaps. Positions are in units from the screen's centre
 * with y upwards, one unit to a pixel at scale 1.
 */
using SkiaSharp;

namespace Velquin.Engine.Tests;

public sealed class SkeletonTests : StageTest
{
    /// <summary>
    /// Loaded before the base class's constructor runs, as field initialisers are; the figure
    /// itself is made after the application has started.
    /// </summary>
    readonly SkeletonData m_data = Puppet.Load();
    readonly SkeletonAnimation m_figure;

    public SkeletonTests()
    {
        m_figure = new SceneObject("Puppet").SetParent(null).AddComponent(new SkeletonAnimation { Data = m_data });
    }

    Slot Hat => m_figure.Skeleton.FindSlot("hat")!;

    [Fact]
    public void ACostumeTakesThePlaceOfThePictureAndOutlastsAnimationsAndSkins()
    {
        var twin = new Skeleton(m_data);
        // The costume is put on first, so that the animation and the skin set after it have their
        // chance to undo it.
        Hat.Dress(m_data.Atlas.FindRegion("cap")!);
        m_figure.AnimationName = "wave";
        m_figure.SkinName = "bald";
        twin.SetSkin("bald");

        // The cap is fitted to the hat's 10 x 10 units: its blue upper half covers 100 to 105. So
        // 97 falls in the transparent half and 107 lies outside.
        Assert.Equal(SKColors.Blue, PixelAt(20, 103));
        Assert.Equal(SKColors.Black, PixelAt(20, 97));
        Assert.Equal(SKColors.Black, PixelAt(20, 107));
        Assert.Null(twin.FindSlot("hat")!.Attachment);
        // The skin says nothing of the box, which therefore still comes from the default one.
        Assert.NotNull(twin.FindSlot("box")!.Attachment);
        // A fresh skeleton still has the white hat, so dressing one figure left the shared data
        // alone.
        Assert.Equal("white", ((RegionAttachment)new Skeleton(m_data).FindSlot("hat")!.Attachment!).Region.Name);
    }

    [Fact]
    public void PiecesAreTintedAndFadeAsOneFigure()
    {
        m_figure.AnimationName = "flash";
        m_figure.Alpha = 0.5f;
        // White at half strength over black gives about 128. Had the spark and the red hat beneath
        // it been faded one by one, the red would come to about 191.
        Assert.InRange(PixelAt(20, 100).Red, 126, 129);

        m_figure.Alpha = 1;
        // With the white spark hidden, the red hat under it shows.
        m_figure.Skeleton.FindSlot("spark")!.Alpha = 0;
        Assert.Equal(SKColors.Red, PixelAt(20, 100));
    }

    [Fact]
    public void AFadingFigureDrawnAheadOfTheFrameLooksAsInALayer()
    {
        m_figure.AnimationName = "flash";
        m_figure.Alpha = 0.5f;
        // Turned, scaled and off the pixel grid, so that a picture drawn ahead must land on the very same pixels.
        (m_figure.Owner.Rotation, m_figure.Owner.Scale, m_figure.Owner.Position) = (
            30,
            new Vector2(3),
            new Vector2(-40.3f, -150.6f)
        );

        using var layered = DrawScreen(ahead: false);
        using var ahead = DrawScreen(ahead: true);

        var (shown, differing) = Compare(layered, ahead);
        // The hat's 10 x 10 units at scale 3 cover about 900 pixels.
        Assert.InRange(shown, 800, 1000);
        Assert.Equal(0, differing);
        // And what the frame shows is the picture drawn ahead: the white spark over the red hat, hidden only after that.
        var spark = m_figure.Skeleton.FindSlot("spark")!;
        // This leaves the spark hidden, which the next drawing relies on, so the two must stay in
        // this order.
        using var drawnAhead = DrawScreen(ahead: true, between: () => spark.Alpha = 0);
        using var hatAlone = DrawScreen(ahead: true);
        Assert.Equal(0, Reddish(drawnAhead));
        Assert.InRange(Reddish(hatAlone), 800, 1000);
    }

    /// <summary>Figures drawn ahead share one surface, each in a place of its own, however they overlap on the frame.</summary>
    [Fact]
    public void OverlappingFadingFiguresDrawnAheadLookAsEachInItsOwnLayer()
    {
        m_figure.AnimationName = "flash";
        for (var i = 0; i < 3; i++)
        {
            // A clone takes over the state of the first figure, so the loop sets the name, alpha
            // and placing anew for each one.
            var figure = i == 0 ? m_figure : m_figure.Owner.Clone(null).GetComponent<SkeletonAnimation>()!;
            figure.AnimationName = "flash";
            figure.Alpha = 0.3f + 0.2f * i;
            (figure.Owner.Rotation, figure.Owner.Scale, figure.Owner.Position) = (
                20 * i,
                new Vector2(2 + i),
                new Vector2(-60.3f + 25 * i, -140.6f + 10 * i)
            );
        }

        using var layered = DrawScreen(ahead: false);
        using var ahead = DrawScreen(ahead: true);
        var (shown, differing) = Compare(layered, ahead);
        // The hats cover about 400, 900 and 1600 pixels, less what overlaps.
        Assert.InRange(shown, 2000, int.MaxValue);
        Assert.Equal(0, differing);
    }

    /// <summary>
    /// Figures too large together for the sheet as first made: the one left over has a surface of its own in the first
    /// frame, and the next frame's sheet is made larger for all of them.
    /// </summary>
    [Fact]
    public void FiguresTooLargeForTheSheetLookTheSameWhileItGrows()
    {
        for (var i = 0; i < 3; i++)
        {
            var figure = i == 0 ? m_figure : m_figure.Owner.Clone(null).GetComponent<SkeletonAnimation>()!;
            figure.AnimationName = "flash";
            figure.Alpha = 0.5f;
            // The puppet is drawn some 100 units above its origin.
            (figure.Owner.Scale, figure.Owner.Position) = (new Vector2(30), new Vector2(-800 + 200 * i, -3000));
        }

        using var layered = DrawScreen(ahead: false);
        using var first = DrawScreen(ahead: true);
        using var second = DrawScreen(ahead: true);

        Assert.InRange(Compare(layered, first).Shown, 50_000, int.MaxValue);
        Assert.Equal((0, 0), (Compare(layered, first).Differing, Compare(layered, second).Differing));
    }

    /// <summary>The pixels that the layered drawing shows, and those where the other differs from it.</summary>
    static (int Shown, int Differing) Compare(SKBitmap layered, SKBitmap other)
    {
        var (shown, differing) = (0, 0);
        for (var y = 0; y < layered.Height; y++)
        for (var x = 0; x < layered.Width; x++)
        {
            var (a, b) = (layered.GetPixel(x, y), other.GetPixel(x, y));
            shown += a != SKColors.Black ? 1 : 0;
            // The differences of the three channels are added up, and a sum of up to 3 is let pass
            // as rounding.
            differing += Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 3 ? 1 : 0;
        }
        return (shown, differing);
    }

    /// <summary>
    /// The caller owns the bitmap. The callback runs after the pictures are drawn ahead and before
    /// the frame, so a change made there shows only if the frame draws the figure anew.
    /// </summary>
    static SKBitmap DrawScreen(bool ahead, Action? between = null)
    {
        var bitmap = new SKBitmap((int)Screen.kWidth, (int)Screen.kHeight);
        using var canvas = new SKCanvas(bitmap);
        var viewport = SKRect.Create(bitmap.Width, bitmap.Height);
        if (ahead)
            Camera.DrawScreenAhead(canvas, viewport, SKSurface.Create);
        between?.Invoke();
        // The canvas is cleared after the drawing ahead, so that the result holds what the frame
        // itself draws.
        canvas.Clear(SKColors.Black);
        Camera.DrawScreen(canvas, viewport);
        return bitmap;
    }

    [Fact]
    public void AssigningThePlayingNameDoesNotRestartItButSettingDoes()
    {
        m_figure.AnimationName = "wave";
        Stage.Step(0.2);
        m_figure.AnimationName = "wave";
        // The time is still 0.2, so the second assignment did nothing; setting the track below
        // starts again from 0.
        Assert.Equal(0.2f, m_figure.Track.Current!.Time, 3);
        m_figure.Track.Set("wave", loop: false);
        Assert.Equal(0, m_figure.Track.Current.Time);
    }

    [Fact]
    public void FollowersKeepToAFlippedFigure()
    {
        var hand = new SceneObject("Hand").With(new BoneFollower { BoneName = "hand" }).SetParent(m_figure.Owner);
        var box = m_figure.Owner.AddComponent(new BoundingBoxFollower(m_figure, "box"));
        m_figure.Skeleton.FlipX = true;
        // Followers take their place during a step, so one is needed after each change to the
        // skeleton.
        Stage.Step();
        Assert.Equal(new Vector2(-20, 100), hand.WorldPosition);
        // Flipped, the box spans -40 to 0 across instead of 0 to 40.
        Assert.Same(box, HitTest.At(new Vector2(-10, 60)));
        Assert.Null(HitTest.At(new Vector2(10, 60)));

        m_figure.Skeleton.Pose(m_data.GetClip("wave"), 1);
        Stage.Step();
        // The arm has turned by 90 degrees, which puts the hand 20 above the arm's 100. The flip
        // mirrors the turn, hence -90 below.
        Assert.Equal(120, hand.WorldPosition.Y, 3);
        Assert.Equal(-90, hand.Rotation, 3);
    }

    [Fact]
    public void ACloneHasASkeletonOfItsOwn()
    {
        m_figure.AnimationName = "wave";
        var copy = m_figure.Owner.Clone(null).GetComponent<SkeletonAnimation>()!;
        Assert.Equal("wave", copy.AnimationName);
        // The clone alone becomes bald; the first figure must keep its hat.
        copy.SkinName = "bald";
        Assert.NotNull(Hat.Attachment);
    }

    [Fact]
    public void PlayingAndDrawingAllocateNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        var canvas = surface.Canvas;
        m_figure.Track.Set("flash", loop: true);
        void PlayFrames()
        {
            // These frames make 120 * 0.02 = 2.4 s, so the one-second animation wraps twice in
            // each run.
            for (var frame = 0; frame < 120; frame++)
            {
                m_figure.Track.Advance(0.02f);
                SkeletonPainter.Draw(canvas, m_figure.Skeleton, Colour.White.WithAlpha(0.5f));
            }
        }

        // The first run is a warm-up, so that what is allocated once, on first use, is not counted
        // in the second.
        PlayFrames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayFrames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// White and grey have equal red and green and do not count; the red hat at half alpha, about
    /// 128 against 0, does.
    /// </summary>
    static int Reddish(SKBitmap bitmap) => bitmap.Pixels.Count(pixel => pixel.Red > pixel.Green + 60);

    static SKColor PixelAt(int x, int y)
    {
        using var screen = Camera.CaptureScreen();
        using var pixels = screen.Image.PeekPixels();
        // Image rows run downwards, so y is subtracted.
        return pixels.GetPixelColor(screen.Width / 2 + x, screen.Height / 2 - y);
    }
}
