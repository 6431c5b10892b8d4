using SkiaSharp;

namespace Velquin.Desktop.Tests;

/// <summary>
/// Plays the real window alongside the driver. The driver shows what each step should look like and where to click; the
/// window must come to look the same before it is clicked there.
/// </summary>
sealed class Rehearsal(Driver driver, GameProcess window)
{
    /// <summary>The mean difference of a colour channel, out of 255, that animation and the two renderers account for.</summary>
    const float kTolerance = 12;

    /// <summary>Wide enough to tell one dialog from another that has a button in the same place.</summary>
    static readonly SKSize kSurroundings = new(560, 160);

    public void Tap(string target)
    {
        driver.Until(() => driver.CanTap(target), what: target);
        driver.Wait(1);
        var point = Sight.TapPoint(target)!.Value;
        ExpectReady(target, point);
        window.Click(point);
        driver.Tap(target);
    }

    /// <summary>Types into a dialog that has an "OK" button.</summary>
    public void Type(string text)
    {
        driver.Until(() => Input.WantsText);
        driver.Wait(1);
        ExpectReady("the text field", Sight.TapPoint("OK")!.Value);
        window.Type(text);
        driver.Type(text);
    }

    public void Back()
    {
        window.Press("Escape");
        driver.Back();
    }

    public void ExpectSame(string what, Vector2 centre, SKSize size)
    {
        var corner = new SKPoint(
            Screen.kWidth / 2 + centre.X - size.Width / 2,
            Screen.kHeight / 2 - centre.Y - size.Height / 2
        );
        var area = SKRectI.Intersect(
            SKRectI.Round(SKRect.Create(corner, size)),
            SKRectI.Create((int)Screen.kWidth, (int)Screen.kHeight)
        );
        using var picture = Camera.CaptureScreen();
        var expected = Blurred(picture.Image, area);
        window.Until(
            () =>
            {
                using var actual = window.Grab();
                return expected.Zip(Blurred(actual, area), (a, b) => Math.Abs(a - b)).Average() < kTolerance;
            },
            $"the window to show {what}"
        );
    }

    void ExpectReady(string what, Vector2 point)
    {
        ExpectSame(what, point, kSurroundings);
        // A screen looks ready a moment before its entrance has played.
        Thread.Sleep(1000);
    }

    /// <summary>The colour channels of a small copy of the area, in which fine differences average out.</summary>
    static byte[] Blurred(SKImage image, SKRectI area)
    {
        using var small = new SKBitmap(12, 6);
        using var part = image.Subset(area);
        part.ScalePixels(small.PeekPixels(), Texture.kSampling);
        return [.. small.Pixels.SelectMany(pixel => new[] { pixel.Red, pixel.Green, pixel.Blue })];
    }
}
