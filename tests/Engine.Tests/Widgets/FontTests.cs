using SkiaSharp;

namespace Velquin.Engine.Tests;

/// <summary>Texts drawn with the faces in a resource folder's Fonts/, as a package has them.</summary>
public sealed class FontTests : WidgetTest, IDisposable
{
    /// <summary>Where the content build finds the faces on Debian.</summary>
    internal const string kLatinSource = "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf";
    internal const string kIdeographSource = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    const int kJapaneseFace = 0,
        kKoreanFace = 1;

    readonly string m_resources = Directory.CreateTempSubdirectory("velquin-fonts-").FullName;

    public FontTests()
    {
        var fonts = Directory.CreateDirectory(Path.Combine(m_resources, "Fonts")).FullName;
        File.Copy(kLatinSource, Path.Combine(fonts, "Quicksand-Bold.ttf"));
        File.Copy(kIdeographSource, Path.Combine(fonts, "NotoSansCJK-Bold.ttc"));
        Resources.Folder = m_resources;
    }

    public void Dispose()
    {
        Resources.Folder = "";
        Directory.Delete(m_resources, recursive: true);
    }

    [BundledFontsTheory]
    // Japan and Korea draw these ideographs differently: 海 holds 毎 or 母, 所 and 全 differ at the top.
    [InlineData("海", Localization.kJapanese, kJapaneseFace, kKoreanFace)]
    [InlineData("所", Localization.kJapanese, kJapaneseFace, kKoreanFace)]
    [InlineData("海", Localization.kKorean, kKoreanFace, kJapaneseFace)]
    [InlineData("全", Localization.kKorean, kKoreanFace, kJapaneseFace)]
    [InlineData("海", Localization.kEnglish, kJapaneseFace, kKoreanFace)]
    public void AnIdeographTakesTheShapeOfTheLanguageItIsShownIn(string letter, string language, int face, int other)
    {
        Localization.Language = language;
        Show(new SceneObject("Text").With(new Label { Text = letter, FontSize = 400 }));
        using var shown = Camera.CaptureScreen();
        var shape = Shape(SKBitmap.FromImage(shown.Image));

        float Distance(int index) => shape.Zip(Shape(Draw(letter, index)), (a, b) => Math.Abs(a - b)).Average();
        Assert.True(Distance(face) < Distance(other) / 4, $"{Distance(face)} against {Distance(other)}");
    }

    [BundledFontsTheory]
    [InlineData("\U0010FFFD")]
    public void ALetterThatNoFaceHasIsLoggedOnce(string letter)
    {
        Assert.Equal(1, new Label { Text = letter }.LineCount);
        Localization.Language = Localization.kKorean;
        Assert.Equal(1, new Label { Text = $"A{letter}" }.LineCount);

        Assert.Single(Logged, line => line.Contains("U+10FFFD"));
    }

    [BundledFontsTheory]
    [InlineData("Gold 1,250 (x2)!", "海")]
    public void TheIdeographsAreOpenedOnlyForALetterThatTheLatinFaceLacks(string latin, string ideograph)
    {
        bool Opened() => Logged.Any(line => line.Contains("Noto Sans CJK JP"));
        Assert.Equal(1, new Label { Text = latin }.LineCount);
        Assert.False(Opened());

        Assert.Equal(1, new Label { Text = ideograph }.LineCount);
        Assert.True(Opened());
    }

    /// <summary>A letter in one face of the collection, white on black.</summary>
    static SKBitmap Draw(string letter, int face)
    {
        var bitmap = new SKBitmap(600, 600);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(SKTypeface.FromFile(kIdeographSource, face), 400);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        canvas.DrawText(letter, 100, 450, SKTextAlign.Left, font, paint);
        return bitmap;
    }

    /// <summary>The brightness of the inked part of a picture, scaled to a small square so that place and size do not count.</summary>
    static float[] Shape(SKBitmap picture)
    {
        var ink = SKRectI.Empty;
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (picture.GetPixel(x, y).Red > 128)
                ink = ink.IsEmpty ? SKRectI.Create(x, y, 1, 1) : SKRectI.Union(ink, SKRectI.Create(x, y, 1, 1));
        using var inked = new SKBitmap(ink.Width, ink.Height);
        picture.ExtractSubset(inked, ink);
        using var small = inked.Resize(new SKImageInfo(24, 24), new SKSamplingOptions(SKFilterMode.Linear));
        return [.. small.Pixels.Select(pixel => pixel.Red / 255f)];
    }
}

/// <summary>A test that needs Debian's fonts-quicksand and fonts-noto-cjk, which test.sh installs.</summary>
sealed class BundledFontsTheoryAttribute : TheoryAttribute
{
    public BundledFontsTheoryAttribute() =>
        Skip =
            File.Exists(FontTests.kLatinSource) && File.Exists(FontTests.kIdeographSource)
                ? null
                : "It needs the fonts that the content build takes along.";
}
