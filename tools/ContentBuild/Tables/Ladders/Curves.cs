using Newtonsoft.Json;

namespace Velquin.ContentBuild;

/// <summary>The contents of curves.json, whose comments say what each value does.</summary>
[JsonObject(ItemRequired = Required.Always)]
sealed record Curves(WorldCurves World, BlackHoleCurves BlackHole, BuildingCurves Buildings, MiniGameCurves MiniGames);
