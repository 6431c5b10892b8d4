namespace Velquin.Game;

/// <summary>The numbers of the home star's three areas.</summary>
public static class HomeRegion
{
    public const int kResidential = 1;
    public const int kIndustrial = 2;
    public const int kLab = 3;
}
