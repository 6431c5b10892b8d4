using SkiaSharp;

namespace Velquin.Engine.Tests;

/// <summary>A picture of the resource folder, 400 x 200 pixels, which is 200 x 100 units.</summary>
public sealed class ShippedPictureTests : StageTest, IDisposable
{
    const int kWidth = 400,
        kHeight = 200;

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory();
    readonly Texture m_shipped;
    readonly Picture m_picture;

    public ShippedPictureTests()
    {
        File.WriteAllBytes(Path.Combine(m_folder.FullName, "Stripes.png"), Stripes());
        Application.Start(new HostOptions { ResourceFolder = m_folder.FullName });
        m_shipped = Resources.Load<Texture>("Stripes")!;
        m_picture = new Picture { Texture = m_shipped, Size = m_shipped.Size };
        new SceneObject("Picture").With(m_picture).SetParent(null);
    }

    public void Dispose() => m_folder.Delete(recursive: true);

    [Theory]
    [InlineData(1, 1, 200)]
    [InlineData(2, 1, 400)]
    [InlineData(1, 2, 400)]
    [InlineData(1, 0.25f, 50)]
    [InlineData(2, 0.25f, 100)]
    public void APictureIsDecodedAtTheSizeThatItIsDrawn(int pixelsPerUnit, float scale, int decodedWidth)
    {
        m_picture.Owner.Scale = new Vector2(scale);

        DrawFor(pixelsPerUnit, seconds: 5);

        Assert.Equal(4L * decodedWidth * decodedWidth / 2, Texture.DecodedBytes);
    }

    [Fact]
    public void APictureThatGrowsIntoViewIsDecodedOnce_AndAnUnusedOneIsForgotten()
    {
        for (var scale = 0.05f; scale <= 1; scale += 0.05f)
        {
            m_picture.Owner.Scale = new Vector2(scale);
            DrawFor(1, seconds: 0.02);
            Assert.Equal(4L * 200 * 100, Texture.DecodedBytes);
        }

        m_picture.Owner.SetActive(false);
        DrawFor(1, seconds: 23);
        Assert.Equal(0, Texture.DecodedBytes);

        m_picture.Owner.SetActive(true);
        DrawFor(1, seconds: 0.02);
        Assert.Equal(4L * 200 * 100, Texture.DecodedBytes);
    }

    /// <summary>Shrunk, each of these is decoded again on the game's thread, which a review does a few at a time.</summary>
    [Fact]
    public void AReviewThatShrinksManyPicturesSpreadsThemOverFrames()
    {
        const int kPictures = 40;
        m_picture.Owner.SetActive(false);
        var owners = Enumerable
            .Range(0, kPictures)
            .Select(i =>
            {
                File.WriteAllBytes(Path.Combine(m_folder.FullName, $"Stripes{i}.png"), Stripes());
                var texture = Resources.Load<Texture>($"Stripes{i}")!;
                return new SceneObject($"Picture{i}")
                    .With(new Picture { Texture = texture, Size = texture.Size })
                    .SetParent(null);
            })
            .ToList();
        DrawFor(1, seconds: 0.02);
        var (whole, shrunk) = (kPictures * 4L * 200 * 100, kPictures * 4L * 50 * 25);
        Assert.Equal(whole, Texture.DecodedBytes);

        owners.ForEach(owner => owner.Scale = new Vector2(0.25f));
        var held = new List<long>();
        for (var time = 0.0; time < 5; time += Time.kFixedStep)
        {
            DrawFor(1, seconds: Time.kFixedStep);
            held.Add(Texture.DecodedBytes);
        }

        Assert.Equal(shrunk, held[^1]);
        var first = held.FindIndex(bytes => bytes < whole);
        Assert.True(held[first] > shrunk, "The review decoded every picture again in one frame.");
    }

    /// <summary>Whether the hold ends before the reading has been waited for, which leaves the drawing to wait for it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileDecodingAhead_APictureIsReadElsewhereAndDrawnOnceItIsReady(bool releasedEarly)
    {
        var made = Texture.Decodings.Count;
        using var reading = new ManualResetEventSlim();
        ReadAhead.Read = (file, level) =>
        {
            reading.Wait(TimeSpan.FromSeconds(10));
            return Decoding.Read(file, level);
        };
        var ahead = Texture.DecodeAhead();

        DrawFor(1, seconds: 0.02);
        Assert.Equal(0, Texture.DecodedBytes);
        reading.Set();
        if (releasedEarly)
            ahead.Dispose();
        else
        {
            Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)));
            // Read, and waiting for the next frame to upload it.
            Assert.Equal(1, Texture.ReadingAhead);
        }
        DrawFor(1, seconds: 0.02);
        ahead.Dispose();

        Assert.Equal(4L * 200 * 100, Texture.DecodedBytes);
        Assert.Equal(made + 1, Texture.Decodings.Count);
        using var screen = Camera.CaptureScreen(1);
        Assert.NotEqual(SKColors.Empty, screen.Image.PeekPixels().GetPixelColor(screen.Width / 2, screen.Height / 2));
    }

    /// <summary>
    /// Each of these pictures is 80,000 pixels at two pixels to a unit, and a frame uploads at most 2^19 pixels of those read ahead: 6 of
    /// them. The cover waits for the rest as for those still being read, so that it lifts on a whole picture.
    /// </summary>
    [Fact]
    public void PicturesReadAheadAreUploadedSomeAFrame_AndTheRestCountAsReadingUntilThen()
    {
        m_picture.Owner.SetActive(false);
        foreach (var i in Enumerable.Range(0, 10))
        {
            File.WriteAllBytes(Path.Combine(m_folder.FullName, $"Stripes{i}.png"), Stripes());
            var texture = Resources.Load<Texture>($"Stripes{i}")!;
            new SceneObject($"Picture{i}").With(new Picture { Texture = texture, Size = texture.Size }).SetParent(null);
        }
        // Held until the drawings that start them are over, or the quicker readings are uploaded in the second of them.
        using var reading = new ManualResetEventSlim();
        ReadAhead.Read = (file, level) =>
        {
            reading.Wait(TimeSpan.FromSeconds(10));
            return Decoding.Read(file, level);
        };
        using var ahead = Texture.DecodeAhead();
        DrawFor(2, seconds: 0.02);
        reading.Set();
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)));

        var counts = new List<(int, int)>();
        foreach (var _ in Enumerable.Range(0, 3))
        {
            DrawFor(2, seconds: 0.02);
            counts.Add((Texture.DecodedCount, Texture.ReadingAhead));
        }

        Assert.Equal([(6, 4), (10, 0), (10, 0)], counts);
    }

    /// <summary>
    /// Read early for a drawing at that size, a picture is read on another thread and uploaded by the next drawing,
    /// which does not show it yet (it is hidden, or drawn at no size as one that grows from nothing), so that the
    /// drawing that first shows it decodes nothing and holds what a drawing alone would have decoded.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, 200)]
    [InlineData(2, 1, false, 400)]
    [InlineData(1, 2, false, 400)]
    [InlineData(1, 0.25f, false, 200)]
    [InlineData(1, 2, true, 400)]
    public void APictureReadEarlyIsReadyWhenItFirstShows(
        int pixelsPerUnit,
        float scale,
        bool atNoSize,
        int decodedWidth
    )
    {
        var readOn = new List<int>();
        ReadAhead.Read = (file, level) =>
        {
            lock (readOn)
                readOn.Add(Environment.CurrentManagedThreadId);
            return Decoding.Read(file, level);
        };
        if (atNoSize)
            m_picture.Owner.Scale = Vector2.Zero;
        else
            m_picture.Owner.SetActive(false);
        DrawFor(pixelsPerUnit, seconds: 0.02);

        m_shipped.ReadEarly(200 * scale);
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        DrawFor(pixelsPerUnit, seconds: 0.02);
        var made = Texture.Decodings.Count;
        m_picture.Owner.SetActive(true);
        m_picture.Owner.Scale = new Vector2(scale);
        DrawFor(pixelsPerUnit, seconds: 0.02);

        Assert.Equal(made, Texture.Decodings.Count);
        Assert.Equal(4L * decodedWidth * decodedWidth / 2, Texture.DecodedBytes);
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(readOn));
    }

    /// <summary>
    /// Drawn smaller for a while, a large picture (1024 x 512) is read again at its new size on another thread, and
    /// drawn as it was until a drawing uploads what was read, so that no frame waits for the decoder.
    /// </summary>
    [Fact]
    public void ALargePictureDrawnSmallerIsReadAgainElsewhere_AndDrawnAsItWasMeanwhile()
    {
        m_picture.Owner.SetActive(false);
        File.WriteAllBytes(Path.Combine(m_folder.FullName, "Large.png"), Stripes(1024, 512));
        var texture = Resources.Load<Texture>("Large")!;
        var large = new SceneObject("Large").With(new Picture { Texture = texture, Size = texture.Size });
        large.SetParent(null);
        DrawFor(1, seconds: 0.1);
        Assert.Equal(4L * 512 * 256, Texture.DecodedBytes);
        var readOn = new List<int>();
        using var reading = new ManualResetEventSlim();
        ReadAhead.Read = (file, level) =>
        {
            lock (readOn)
                readOn.Add(Environment.CurrentManagedThreadId);
            reading.Wait(TimeSpan.FromSeconds(10));
            return Decoding.Read(file, level);
        };
        var made = Texture.Decodings.Count;

        large.Scale = new Vector2(0.25f);
        DrawFor(1, seconds: 5);
        Assert.Equal((made, 4L * 512 * 256), (Texture.Decodings.Count, Texture.DecodedBytes));
        reading.Set();
        Assert.True(BackgroundWork.WaitUntilIdle(TimeSpan.FromSeconds(10)));
        DrawFor(1, seconds: 0.02);

        Assert.Equal(4L * 128 * 64, Texture.DecodedBytes);
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(readOn));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.6f)]
    public void ADecodedPictureLooksAsTheWholeOneWould(int pixelsPerUnit, float scale)
    {
        using var whole = Texture.Decode("Whole", Stripes())!;
        var twin = new Picture { Texture = whole, Size = m_shipped.Size };
        new SceneObject("Twin").With(twin).SetParent(null);
        m_picture.Owner.Position = new Vector2(0, 150);
        twin.Owner.Position = new Vector2(0, -150);
        foreach (var item in new[] { m_picture.Owner, twin.Owner })
            item.Scale = new Vector2(scale);

        DrawFor(pixelsPerUnit, seconds: 5);
        using var screen = Camera.CaptureScreen(pixelsPerUnit);
        using var pixels = screen.Image.PeekPixels();

        var (centreX, centreY) = (screen.Width / 2, screen.Height / 2);
        var (across, up) = ((int)(100 * scale * pixelsPerUnit), (int)(50 * scale * pixelsPerUnit));
        var worst = 0;
        for (var y = -up; y < up; y++)
        for (var x = -across; x < across; x++)
        {
            var (shipped, made) = (
                pixels.GetPixelColor(centreX + x, centreY - 150 * pixelsPerUnit + y),
                pixels.GetPixelColor(centreX + x, centreY + 150 * pixelsPerUnit + y)
            );
            worst = Math.Max(worst, Math.Abs(shipped.Red - made.Red) + Math.Abs(shipped.Blue - made.Blue));
        }
        Assert.InRange(worst, 0, 6);
    }

    /// <summary>Draws the screen in each frame, as a window would, and reviews the decoded pictures.</summary>
    static void DrawFor(int pixelsPerUnit, double seconds)
    {
        for (var time = 0.0; time < seconds; time += Time.kFixedStep)
        {
            Stage.Step();
            Camera.CaptureScreen(pixelsPerUnit).Dispose();
            Texture.ForgetUnused();
        }
    }

    /// <summary>Red and blue stripes a pixel wide, in a black frame, so that every level differs.</summary>
    static byte[] Stripes(int width = kWidth, int height = kHeight)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var red = new SKPaint { Color = SKColors.Red };
        using var blue = new SKPaint { Color = SKColors.Blue };
        surface.Canvas.Clear(SKColors.Black);
        for (var x = 8; x < width - 8; x++)
            surface.Canvas.DrawRect(x, 8, 1, height - 16, x % 2 == 0 ? red : blue);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
