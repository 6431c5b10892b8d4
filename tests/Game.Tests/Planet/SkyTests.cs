/*
 * Reads pixels back from the running planet scene to check how the sky and its stars are painted.
 * Each test advances the game, captures what it shows and holds that against a reference: the same
 * lights painted afresh, the number of times the lights' colours changed, or the same screen with
 * its stars switched off. The helpers at the end make those pictures and measure how far two of
 * them differ. Images and bitmaps hold native memory, so whoever receives one disposes it.
 */
using SkiaSharp;

namespace Velquin.Game.Tests;

public sealed class SkyTests : PlanetTest
{
    [Fact]
    public void TheSkyFadingToItsGalaxysColoursPaintsAsItsLightsScaledAfreshWould()
    {
        var (sky, background) = (Stage.Find<Sky>()!, Stage.Find<Background>()!);
        Sprite[] lights = [background.backLight, background.baseLight];
        // The waits add up, so the sky is compared 0.5 s and then 1.5 s after the start, each time
        // with the lights as they are at that moment.
        foreach (var wait in (double[])[0.5, 1])
        {
            Game.Wait(wait);
            using var painted = sky.Paint();
            using var expected = PaintedAfresh(sky, lights);
            var (mean, most) = Difference(painted, expected);
            // Scaling a kept picture and scaling the shipped one round differently, so a channel
            // may be off by up to 3 of its 255 levels, while the mean must stay below half a
            // level.
            Assert.True(
                mean < 0.5 && most <= 3,
                $"After {wait} s the sky differs by {mean:0.00} on average, {most} at most"
            );
        }
    }

    [Fact]
    public void TheSkyIsPaintedAgainOnlyWhenALightChangesByALevelOfItsPicture()
    {
        // SKColor has 8 bits a channel, so a change too small to move a channel by a level gives
        // an equal pair and is not counted.
        var (sky, background) = (Stage.Find<Sky>()!, Stage.Find<Background>()!);
        (SKColor, SKColor) Lights() => (background.backLight.Colour.ToSkia(), background.baseLight.Colour.ToSkia());
        // The first capture has the sky painted with the present lights, so that the count read
        // next starts from a picture that is up to date.
        Capture(0.25f).Dispose();
        var (before, painted, changes) = (sky.Paintings, Lights(), 0);
        for (var frame = 0; frame < 150; frame++)
        {
            Game.Frame();
            Capture(0.25f).Dispose();
            // Both lights changing in one frame count once, as one painting covers them both.
            changes += Lights() != painted ? 1 : 0;
            painted = Lights();
        }
        // The fade's last frames move its lights by less than a level each.
        Assert.InRange(changes, 10, 140);
        // Equality catches both errors: a needless painting makes the right side larger, a missed
        // one makes it smaller.
        Assert.Equal(changes, sky.Paintings - before);
    }

    [Fact]
    public void EachLargeStarSparklesAlongBothAxesAndNotBetweenThem()
    {
        const float kPixelsPerUnit = 2;
        var stars = Stage.Find<Starfield>()!;
        // Alone with the sky, so that no panel hides a sparkle's arm.
        for (var kept = stars.Owner; kept.Parent is { } parent; kept = parent)
            foreach (var other in parent.Children.Where(child => child != kept).ToList())
                other.SetActive(false);
        // Holds star numbers, so the loop ends after three different stars have passed, not after
        // one star has passed three times.
        var seen = new HashSet<int>();
        // The sparkles grow and shrink as the stars twinkle.
        for (var look = 0; look < 40 && seen.Count < 3; look++)
        {
            Game.Wait(0.3);
            using var lit = Capture(kPixelsPerUnit);
            // No frame runs between the two captures, so whatever differs between them is the
            // stars' own light.
            stars.Enabled = false;
            using var unlit = Capture(kPixelsPerUnit);
            stars.Enabled = true;
            for (int i = 0; i < Starfield.kCount; i++)
            {
                var (x, y, radius, glow) = stars.Place(i);
                var reach = radius * 3.6f * glow * 0.5f;
                float Brighter(float dx, float dy) =>
                    Brightness(lit, x + dx, y + dy) - Brightness(unlit, x + dx, y + dy);
                var centre = Brighter(0, 0);
                // The arm must be sampled outside the star's round body. With radius 3 and glow 1
                // the reach is 5.4, beyond 3 + 1, and the star is checked; at glow 0.7 it is 3.78
                // and the star is passed over for this look. Stars far from the middle or with a
                // dim centre are passed over too.
                if (radius < 2.5f || reach < radius + 1 || Math.Abs(x) > 300 || Math.Abs(y) > 540 || centre < 40)
                    continue;
                seen.Add(i);
                foreach (
                    var (dx, dy) in (ReadOnlySpan<(float, float)>)[(reach, 0), (-reach, 0), (0, reach), (0, -reach)]
                )
                    Assert.True(Brighter(dx, dy) > centre / 4, $"Star {i}'s arm at ({dx}, {dy}) is dark");
                // A round glow would light this diagonal point as well, so the darkness here is
                // what tells a cross from a disc.
                Assert.True(Brighter(reach, reach) < centre / 10, $"Star {i} is lit between its arms");
            }
        }
        Assert.True(seen.Count >= 3, $"Only {seen.Count} stars sparkled in sight");

        float Brightness(SKBitmap screen, float ux, float uy)
        {
            // Turns an offset from the middle of the screen into a pixel counted from the corner;
            // a positive uy lands below the middle.
            var pixel = screen.GetPixel(
                (int)((Screen.kWidth / 2 + ux) * kPixelsPerUnit),
                (int)((Screen.kHeight / 2 + uy) * kPixelsPerUnit)
            );
            return (pixel.Red + pixel.Green + pixel.Blue) / 3f;
        }
    }

    /// <summary>As the sky painted before it kept its lights' pictures: each drawn scaled from the shipped one.</summary>
    static SKImage PaintedAfresh(Sky sky, Sprite[] lights)
    {
        const float kPixelsPerUnit = 0.25f;
        var pixels = sky.Size * kPixelsPerUnit;
        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        var canvas = surface.Canvas;
        canvas.Clear(sky.Colour.ToSkia());
        // The origin moves to the middle while units are still pixels, so this must come before
        // the scaling, whose negative y makes up positive.
        canvas.Translate(pixels.X / 2, pixels.Y / 2);
        canvas.Scale(kPixelsPerUnit, -kPixelsPerUnit);
        foreach (var light in lights)
            TintPaint.DrawCentred(
                canvas,
                light.Texture!,
                light.Owner.Position,
                light.Size,
                TintPaint.For(light.Colour, 1)
            );
        // The snapshot stays valid after the surface is disposed on return; the caller disposes
        // it.
        return surface.Snapshot();
    }

    /// <summary>
    /// The mean runs over every colour channel of every pixel. In a picture of 2 by 1 pixels with
    /// one channel off by 3, it is 3 / (2 * 1 * 3) = 0.5, and the most is 3.
    /// </summary>
    static (double Mean, int Most) Difference(SKImage a, SKImage b)
    {
        using var first = SKBitmap.FromImage(a);
        using var second = SKBitmap.FromImage(b);
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        var (sum, most) = (0L, 0);
        for (int y = 0; y < first.Height; y++)
        for (int x = 0; x < first.Width; x++)
        {
            var (p, q) = (first.GetPixel(x, y), second.GetPixel(x, y));
            foreach (var d in (int[])[p.Red - q.Red, p.Green - q.Green, p.Blue - q.Blue])
                (sum, most) = (sum + Math.Abs(d), Math.Max(most, Math.Abs(d)));
        }
        return ((double)sum / (first.Width * first.Height * 3), most);
    }

    /// <summary>
    /// The pixels are copied into the bitmap, so it outlives the screen disposed here and belongs
    /// to the caller.
    /// </summary>
    static SKBitmap Capture(float pixelsPerUnit)
    {
        using var screen = Camera.CaptureScreen(pixelsPerUnit);
        return SKBitmap.FromImage(screen.Image);
    }
}
