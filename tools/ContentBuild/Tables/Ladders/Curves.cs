namespace Velquin.ContentBuild;

/// <summary>The contents of curves.json, whose comments say what each value does.</summary>
sealed record Curves(WorldCurves World, BlackHoleCurves BlackHole, BuildingCurves Buildings, MiniGameCurves MiniGames);
