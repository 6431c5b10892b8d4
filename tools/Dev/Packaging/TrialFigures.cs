namespace Velquin.Dev;

/// <summary>What a package's trial saw, each figure null until it was measured.</summary>
sealed class TrialFigures
{
    public bool ReachedPlanet { get; set; }

    /// <summary>From the program's start to the first frame that is not one flat colour.</summary>
    public double? FirstFrameSeconds { get; set; }

    /// <summary>From the program's start to the title.</summary>
    public double? TitleSeconds { get; set; }

    /// <summary>From the click that confirms the player's name to the first planet with the guide's welcome.</summary>
    public double? PlanetSeconds { get; set; }
}
