/*
 * Fixed values for the look and pace of the interface, read directly by the Kit's pieces, the
 * tones and the menu. Sizes, opacities and durations are const, which lets Kit methods take them
 * as default arguments; colours come from a call, so they are static readonly instead. A change to
 * one value reaches each piece, tone or animation that reads it, so look up its uses before tuning
 * it for a single screen.
 */
namespace Velquin.Game;

/// <summary>The colours, sizes and timings of every screen.</summary>
public static class Theme
{
    public static readonly Colour Ink = Colour.Rgb(0x1B1440);
    public static readonly Colour Night = Colour.Rgb(0x0B0724);
    public static readonly Colour Deep = Colour.Rgb(0x241B57);
    public static readonly Colour Dusk = Colour.Rgb(0x3B2F86);
    public static readonly Colour Cream = Colour.Rgb(0xFFF6E5);
    public static readonly Colour Sand = Colour.Rgb(0xF1E2C6);
    public static readonly Colour Gold = Colour.Rgb(0xFFC83D);
    public static readonly Colour Green = Colour.Rgb(0x5BD66F);
    public static readonly Colour Pink = Colour.Rgb(0xFF6B9A);
    public static readonly Colour Cyan = Colour.Rgb(0x4FD8F0);
    public static readonly Colour Lilac = Colour.Rgb(0xAB76FB);
    public static readonly Colour Grey = Colour.Rgb(0xA9A3C2);
    public static readonly Colour Red = Colour.Rgb(0xFF4757);

    // Grounds for figures and icons.
    public static readonly Colour PaleGreen = Colour.Rgb(0xD7F7DC);
    public static readonly Colour PaleCyan = Colour.Rgb(0xC4EEFB);
    public static readonly Colour PaleLilac = Colour.Rgb(0xE9DCFF);
    public static readonly Colour PaleGold = Colour.Rgb(0xFFEDB3);
    public static readonly Colour PalePink = Colour.Rgb(0xFFDCE8);

    // Text. The bright colours above are too pale to be read on cream without an outline.
    public static readonly Colour MutedOnLight = Colour.Rgb(0x70629F);
    public static readonly Colour MutedOnDark = Colour.Rgb(0xCFC6FF);
    public static readonly Colour GoodText = Colour.Rgb(0x1F8F4A);
    public static readonly Colour BadText = Colour.Rgb(0xE0304A);

    public const float kHeadlineSize = 52;
    public const float kTitleSize = 40;
    public const float kHeadingSize = 28;
    public const float kCaptionSize = 26;
    public const float kBodySize = 24;
    public const float kSmallSize = 20;
    public const float kTinySize = 18;
    /// <summary>
    /// Becomes a label's Outline, which muted text sets to 0. Boxes take kOutline instead.
    /// </summary>
    public const float kTextOutline = 0.115f;

    /// <summary>
    /// Kit.Header also pads the bottom of its bar by this much, to keep its content clear of the
    /// line docked there.
    /// </summary>
    public const float kOutline = 4;
    public const float kGap = 12;
    public const float kMargin = 24;
    /// <summary>
    /// What the two side margins leave: a screen 640 wide would give 640 - 2 * 24 = 592.
    /// </summary>
    public const float kContentWidth = Screen.kWidth - 2 * kMargin;
    public const float kCardRadius = 24;
    public const float kButtonHeight = 78;
    public const float kTapTarget = 56;
    public const float kDimAlpha = 0.72f;

    public const float kEnterSeconds = 0.26f;
    public const float kExitSeconds = 0.14f;
}
