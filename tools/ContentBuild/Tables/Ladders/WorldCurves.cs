/*
 * Holds the figures that WorldLadder scales into planets. SpotCounts and LowestRanks run by
 * planet, and the length of SpotCounts sets how many planets a galaxy has.
 */
using Newtonsoft.Json;

namespace Velquin.ContentBuild;

[JsonObject(ItemRequired = Required.Always)]
sealed record WorldCurves(
    Curve GalaxyGold,
    Curve GalaxyEffort,
    Curve GalaxyWait,
    Curve GalaxyScore,
    Curve PlanetGold,
    Curve PlanetEffort,
    Curve PlanetWait,
    Curve PlanetScore,
    Curve Hardness,
    int[] SpotCounts,
    int[] LowestRanks,
    double ShipPrice,
    int[] AssembleTimes,
    int[] OrePrices,
    WorldCurves.Spot[] Spots,
    WorldCurves.Goal[] Goals,
    DropBoxItems Capsule,
    Curve CapsuleExtra
)
{
    /// <summary>
    /// OreWeights runs by ore number, and a weight of 0 keeps that ore off the spot.
    /// </summary>
    public sealed record Spot(double HirePrice, double LevelUpK, int[] OreWeights);

    /// <param name="Ore">The number of the ore to sell, from 1; 0 for goals of other kinds.</param>
    public sealed record Goal(string Kind, int Order, int Ore, int Target, bool Grows, int FromPlanet);
}
