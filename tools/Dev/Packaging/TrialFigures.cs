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

    /// <summary>On Linux: each way of failing to start, and whether it showed a dialog with the reason.</summary>
    public Dictionary<string, bool>? Refusals { get; set; }

    /// <summary>On Linux: what the play wrote in the home outside the saves.</summary>
    public List<string>? WrittenOutsideSaves { get; set; }

    /// <summary>The lines of errors, missing content and exceptions in the log of the play.</summary>
    public List<string>? FaultsInLog { get; set; }

    /// <summary>
    /// Whether it reached the planet with nothing wrong in its log and, where they were tried, refused each start that
    /// it should and wrote nothing outside the saves.
    /// </summary>
    public bool IsSound =>
        ReachedPlanet
        && FaultsInLog is null or []
        && (Refusals is null || Refusals.Values.All(shown => shown))
        && WrittenOutsideSaves is null or [];
}
