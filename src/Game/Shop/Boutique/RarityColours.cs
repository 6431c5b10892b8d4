namespace Velquin.Game;

/// <summary>The colours of costume parts by their stars. The figure "GachaCube" uses the same ladder.</summary>
static class RarityColours
{
    public const int kHighest = 5;

    static readonly Colour[] s_grounds =
    [
        Theme.Cream,
        Theme.Sand,
        Theme.PaleGreen,
        Theme.PaleCyan,
        Theme.PaleLilac,
        Theme.PaleGold,
    ];
    static readonly Colour[] s_glows = [Theme.Grey, Theme.Grey, Theme.Green, Theme.Cyan, Theme.Lilac, Theme.Gold];

    public static Colour Ground(int rarity) => s_grounds[Math.Clamp(rarity, 0, kHighest)];

    public static Colour Glow(int rarity) => s_glows[Math.Clamp(rarity, 0, kHighest)];
}
