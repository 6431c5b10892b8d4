using SkiaSharp;

namespace Velquin.Engine.Tests;

public sealed class LabelTests : WidgetTest
{
    [Theory]
    [InlineData("The miners dig for ore all day and all night")]
    [InlineData("광부들은 밤낮으로 쉬지 않고 광석을 캡니다")]
    [InlineData("鉱夫たちは昼も夜も休まずに鉱石をほり続けます。")]
    public void TextWrapsThenShrinksThenOverflows(string text)
    {
        var label = new Label
        {
            Text = text,
            FontSize = 24,
            Size = new Vector2(200, 0),
        };
        Assert.True(label.LineCount > 1);
        Assert.Equal((24, false), (label.FittedFontSize, label.Overflows));

        label.Size = new Vector2(200, 45);
        Assert.InRange(label.FittedFontSize, label.MinFontSize, 23);
        Assert.False(label.Overflows);

        label.Size = new Vector2(40, 20);
        Assert.Equal((label.MinFontSize, true), (label.FittedFontSize, label.Overflows));
    }

    /// <summary>"|" marks the only places where a line may end; at every width the lines end at some of them.</summary>
    [Theory]
    [InlineData("タイトルを|受け取る")]
    [InlineData("宝箱を|2つ開けると、|ボーナスがもらえます。")]
    [InlineData("「鉱石」を|売ると|ゴールドになります。")]
    [InlineData("まだボーナスがありません。|ブティックの|どうぐで|ボーナスが付きます。")]
    [InlineData("この|銀河をすぐに|離れてやり直せます。")]
    [InlineData("Lv.10の|ミッションを|クリア！")]
    public void JapaneseBreaksOnlyBetweenPhrases(string marked)
    {
        var phrases = marked.Split('|');
        var text = string.Concat(phrases);
        var ends = phrases.Select((_, i) => string.Concat(phrases[..(i + 1)]).Length).ToHashSet();
        float widest = phrases.Max(phrase =>
            new Label { Text = phrase, FontSize = 24 }
                .Size
                .X
        );
        for (var width = widest + 1; width < widest * 4; width += 7)
        {
            var label = new Label
            {
                Text = text,
                FontSize = 24,
                MinFontSize = 24,
                Size = new Vector2(width, 0),
            };
            var lines = label.LineTexts;
            Assert.Equal(text, string.Concat(lines));
            Assert.All(lines.Select((_, i) => string.Concat(lines[..(i + 1)]).Length), end =>
                Assert.True(ends.Contains(end), $"At {width}: {string.Join(" / ", lines)}")
            );
        }
    }

    [Fact]
    public void AJapaneseCompoundTooLongForItsLineShrinksALittleAndThenSplits()
    {
        var label = new Label
        {
            Text = "ブティックチケット",
            FontSize = 24,
            MinFontSize = 10,
            Size = new Vector2(130, 0),
        };
        Assert.Equal(2, label.LineCount);
        Assert.InRange(label.FittedFontSize, 24 * 0.8f, 24);
    }

    [Fact]
    public void ALongWordShrinksRatherThanBreaks()
    {
        var label = new Label { Text = "Achievements", FontSize = 30 };
        label.Size = label.Size with { X = label.Size.X * 0.7f, Y = 0 };

        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.FittedFontSize, 20, 21);
    }

    [Fact]
    public void MarkupColoursTheTextUnlessAPlayerWroteIt()
    {
        var label = new Label { Text = "[c][FF0000]H[-][/c]H [Lv.2]", FontSize = 80 };
        Show(new SceneObject("Text").With(label));
        Assert.Equal("HH [Lv.2]", label.PlainText);
        Assert.Superset(new HashSet<SKColor> { SKColors.Red, SKColors.White }, ColoursOnScreen());

        label.UseMarkup = false;
        Assert.Equal(label.Text, label.PlainText);
        Assert.DoesNotContain(SKColors.Red, ColoursOnScreen());
    }

    [Fact]
    public void TheTypewriterRevealsLetterByLetterAndCanBeFinished()
    {
        var (label, typewriter) = (
            new Label { Text = "[00FF00]Hello[-] there" },
            new Typewriter { LettersPerSecond = 25 }
        );
        Show(new SceneObject("Text").With(label, typewriter));

        typewriter.Restart();
        Assert.Equal([SKColors.Black], ColoursOnScreen());
        Play(9);
        Assert.Equal((4, true), (label.VisibleLetters, typewriter.IsTyping));
        Play(14);
        Assert.False(typewriter.IsTyping);
        Assert.Contains(SKColors.White, ColoursOnScreen());
    }

    /// <summary>
    /// Pulsing, a label is drawn from one picture for a range of sizes rather than rasterised afresh at each, and that
    /// picture shows what its glyphs would, where they would; held still for a moment, or given new text, it draws its
    /// glyphs again.
    /// </summary>
    [Fact]
    public void ALabelThatKeepsChangingSizeIsDrawnFromAPictureThatLooksAsItsGlyphsDo()
    {
        var label = new Label
        {
            Text = "Fever [FFD700]time[-]!",
            FontSize = 64,
            Outline = 0.115f,
            OutlineColour = Colour.Rgb(0x2040C0),
        };
        var item = Show(new SceneObject("Text").With(label));
        SKBitmap At(float scale, int frames = 1)
        {
            item.Scale = new Vector2(scale);
            for (var i = 0; i < frames; i++)
                Stage.Step();
            using var screen = Camera.CaptureScreen();
            return SKBitmap.FromImage(screen.Image);
        }
        // Longer than a label keeps its picture once it stops.
        const int kStill = 10;

        At(1).Dispose();
        var made = TextPicture.Made;
        At(1.03f).Dispose();
        using var fromPicture = At(1.06f);
        Assert.Equal(made + 1, TextPicture.Made);
        using var fromGlyphs = At(1.06f, kStill);
        Assert.Equal(made + 1, TextPicture.Made);
        AssertAlike(fromGlyphs, fromPicture);

        label.Text = "Time's up";
        using var justChanged = At(1.03f);
        // It moved a frame ago, with its old text.
        using var newPicture = At(1.03f);
        Assert.Equal(made + 2, TextPicture.Made);
        AssertAlike(justChanged, newPicture);
        using var smaller = At(1);
        Assert.Equal(made + 2, TextPicture.Made);
        using var smallerGlyphs = At(1, kStill);
        AssertAlike(smallerGlyphs, smaller);
    }

    public static TheoryData<string, double, Func<int, float>, int> Motions =>
        new()
        {
            // Moved on the fixed step, drawn four times as often: one picture, not one at each move.
            { "moving on the fixed step", Time.kFixedStep / 4, frame => 1 + 0.001f * (frame / 4), 1 },
            // Come to rest at a step, where rounding moves it to either side: served by the step's picture.
            {
                "at a step, give or take rounding",
                Time.kFixedStep,
                frame =>
                    frame == 0 ? 0.6f
                    : frame % 2 == 1 ? 0.5f
                    : 0.50000006f,
                1
            },
            // Easing out of rest, by less than a pixel's twentieth: drawn as at rest, from the glyphs already drawn.
            { "easing out of rest", Time.kFixedStep, frame => 1 - 1e-9f * frame * frame * frame, 0 },
        };

    [Theory]
    [MemberData(nameof(Motions))]
    public void AMovingLabelMakesNoMorePicturesThanItsMotionNeeds(
        string motion,
        double frameSeconds,
        Func<int, float> scaleAt,
        int pictures
    )
    {
        var item = Show(new SceneObject("Text").With(new Label { Text = "Oscar 1,250", FontSize = 40 }));
        var made = TextPicture.Made;
        for (var frame = 0; frame <= 30; frame++)
        {
            item.Scale = new Vector2(scaleAt(frame));
            Stage.Step(frameSeconds);
            Camera.CaptureScreen().Dispose();
        }
        Assert.True(TextPicture.Made - made == pictures, $"{motion}: {TextPicture.Made - made} pictures");
    }

    /// <summary>
    /// A label that moves by a fraction of a pixel is drawn on whole pixels: where it was, or a whole pixel over. At
    /// every fraction, the graphics card lays its glyphs out anew and keeps each layout beside the others, so that a
    /// walking name made the calm planet's frames search longer the longer the planet was shown.
    /// </summary>
    [Fact]
    public void ALabelMovedByAFractionOfAPixelIsDrawnOnWholePixels()
    {
        var item = Show(new SceneObject("Text").With(new Label { Text = "Nova 1,250", FontSize = 40 }));
        SKBitmap At(float x)
        {
            item.Position = new Vector2(x, 0.3f * x);
            Stage.Step();
            using var screen = Camera.CaptureScreen();
            return SKBitmap.FromImage(screen.Image);
        }
        using var start = At(0);
        foreach (var x in (float[])[0.15f, 0.3f, 0.45f, 0.6f, 0.75f, 0.9f])
        {
            using var moved = At(x);
            var shifts =
                from dx in (int[])[0, 1]
                from dy in (int[])[-1, 0, 1]
                where IsShifted(start, moved, dx, dy)
                select (dx, dy);
            Assert.True(shifts.Any(), $"moved by {x}, it is not the label at 0 moved by whole pixels");
        }
    }

    static bool IsShifted(SKBitmap from, SKBitmap to, int dx, int dy)
    {
        var ink = 0;
        for (var y = 1; y < from.Height - 1; y++)
        for (var x = 0; x < from.Width - 1; x++)
        {
            var pixel = from.GetPixel(x, y);
            if (pixel != to.GetPixel(x + dx, y + dy))
                return false;
            ink += IsInk(pixel) ? 1 : 0;
        }
        return ink > 500;
    }

    /// <summary>The same ink in the same place, give or take the edges' smoothing.</summary>
    static void AssertAlike(SKBitmap expected, SKBitmap actual)
    {
        var (inkExpected, inkActual, differing) = (0, 0, 0);
        for (var y = 0; y < expected.Height; y++)
        for (var x = 0; x < expected.Width; x++)
        {
            var (e, a) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
            inkExpected += IsInk(e) ? 1 : 0;
            inkActual += IsInk(a) ? 1 : 0;
            var apart = Math.Max(
                Math.Abs(e.Red - a.Red),
                Math.Max(Math.Abs(e.Green - a.Green), Math.Abs(e.Blue - a.Blue))
            );
            differing += apart > 96 ? 1 : 0;
        }
        Assert.InRange(inkExpected, 2000, int.MaxValue);
        Assert.InRange(inkActual, inkExpected * 0.95, inkExpected * 1.05);
        // Shifted by a pixel, a third of the ink would differ.
        Assert.InRange(differing, 0, inkExpected * 0.08);
    }

    static bool IsInk(SKColor colour) => Math.Max(colour.Red, Math.Max(colour.Green, colour.Blue)) > 64;

    static HashSet<SKColor> ColoursOnScreen()
    {
        using var picture = Camera.CaptureScreen();
        using var bitmap = SKBitmap.FromImage(picture.Image);
        return [.. bitmap.Pixels];
    }
}
