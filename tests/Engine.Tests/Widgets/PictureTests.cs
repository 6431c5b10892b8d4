/*
 * Checks how a picture is filled, sliced, tinted and moved by reading single pixels of the
 * captured screen. The constructor shows one picture, 200 units square, that the tests then change
 * through its properties. PixelAt takes a fresh capture at each call, so a change is visible to
 * the next call without a step of the stage.
 */
using SkiaSharp;

namespace Velquin.Engine.Tests;

public sealed class PictureTests : WidgetTest
{
    /// <summary>20 units square: white, in a red frame 4 units wide.</summary>
    readonly Picture m_picture = new() { Texture = FramedSquare(), Size = new Vector2(200, 200) };

    public PictureTests() => Show(new SceneObject("Picture").With(m_picture));

    [Theory]
    [InlineData(FillDirection.LeftToRight, 0.5f, "#.#.")]
    [InlineData(FillDirection.BottomToTop, 0.5f, "..##")]
    [InlineData(FillDirection.Clockwise, 0.25f, ".#..")]
    [InlineData(FillDirection.Clockwise, 0.75f, ".###")]
    [InlineData(FillDirection.Clockwise, 7, "####")]
    [InlineData(FillDirection.Clockwise, float.NaN, "....")]
    public void ABarFillsItsPicture(FillDirection direction, float value, string quartersFromTopLeft)
    {
        m_picture.FillDirection = direction;
        m_picture.Owner.AddComponent(new ProgressBar { Fill = m_picture }).Value = value;

        // The texture is stretched tenfold, so its frame covers 60 to 100 from the middle and a
        // sample at 95 is red wherever the picture is filled.
        SKColor[] corners = [PixelAt(-95, 95), PixelAt(95, 95), PixelAt(-95, -95), PixelAt(95, -95)];

        Assert.Equal(quartersFromTopLeft, string.Concat(corners.Select(colour => colour == SKColors.Red ? '#' : '.')));
    }

    [Fact]
    public void ANineSliceKeepsItsBorderThin()
    {
        Assert.Equal(SKColors.Red, PixelAt(90, 0));

        m_picture.Border = 5;

        // The border of 5 units is no longer stretched: its outer 4 are red, from 96 to 100, so 90
        // is now white.
        Assert.Equal((SKColors.White, SKColors.Red), (PixelAt(90, 0), PixelAt(98, 0)));
    }

    [Fact]
    public void APictureLooksTheSameOnceItStandsStill_AndFollowsEveryChange()
    {
        Assert.Equal(Edge(), Edge());

        m_picture.Colour = Colour.Black;
        Assert.Equal(SKColors.Black, PixelAt(0, 0));
        m_picture.Colour = Colour.White;
        m_picture.Owner.Position = new Vector2(90, 0);
        // Moved by 90, the picture has its left frame, 60 to 100 from its middle, over the
        // screen's centre. The second read checks that the picture stays right once it rests.
        Assert.Equal([SKColors.Red, SKColors.Red], [PixelAt(0, 0), PixelAt(0, 0)]);

        static SKColor[] Edge() => [PixelAt(0, 0), PixelAt(60, 0), PixelAt(99, 0), PixelAt(100, 0)];
    }

    static Texture FramedSquare()
    {
        using var surface = SKSurface.Create(new SKImageInfo(40, 40));
        surface.Canvas.Clear(SKColors.Red);
        // Clear fills only the clip, which leaves 8 red pixels, or 4 units, on each side.
        surface.Canvas.ClipRect(new SKRect(8, 8, 32, 32));
        surface.Canvas.Clear(SKColors.White);
        return new Texture("Square", surface.Snapshot());
    }

    static SKColor PixelAt(int x, int y)
    {
        using var screen = Camera.CaptureScreen();
        using var bitmap = SKBitmap.FromImage(screen.Image);
        // Units count from the middle with y up, bitmap rows from the top down, hence the minus.
        return bitmap.GetPixel(bitmap.Width / 2 + x, bitmap.Height / 2 - y);
    }
}
