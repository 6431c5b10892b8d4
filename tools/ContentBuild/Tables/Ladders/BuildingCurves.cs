using Newtonsoft.Json;

namespace Velquin.ContentBuild;

/// <param name="Shapes">The shape of a building at each level.</param>
/// <param name="OuterShapes">The shape of an area, seen from space, at each level of its main building.</param>
[JsonObject(ItemRequired = Required.Always)]
sealed record BuildingCurves(
    Curve Price,
    Curve Time,
    Curve Materials,
    Curve ProductCount,
    Curve ProductTime,
    int[] Shapes,
    int[] OuterShapes
);
