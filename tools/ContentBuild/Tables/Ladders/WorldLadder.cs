/*
 * Generates the world below the galaxies already in the book. AddRows checks the curves, then
 * fills each galaxy's SystemPlanet through AddPlanet, which adds the planet's ores, spots, goals
 * and its own row. The helpers that add spots and goals return TIDs, so the planet row is put
 * together from rows just added. Place supplies the TIDs and the scaling by galaxy and planet, and
 * Gold and Effort build on that.
 */
namespace Velquin.ContentBuild;

/// <summary>Fills each galaxy with its planets, and each planet with its ores, spots and goals.</summary>
sealed class WorldLadder(TableBook book, WorldCurves curves, string file)
{
    /// <summary>A planet's place, counted from 1. The TIDs of all that is on it share these two digits.</summary>
    readonly record struct Place(int Galaxy, int Planet)
    {
        public int PlanetTid => 20000 + Digits;

        /// <summary>
        /// Galaxy 3, planet 2 gives 3200: planet 23200, its spot 4 33240, its ore 5 43205. Planet
        /// and spot numbers must stay below 10, and ore and goal numbers below 100, or TIDs run
        /// into a neighbour's.
        /// </summary>
        int Digits => Galaxy * 1000 + Planet * 100;

        public int SpotTid(int spot) => 30000 + Digits + spot * 10;

        public int OreTid(int ore) => 40000 + Digits + ore;

        public int GoalTid(int goal) => 2200000 + Digits + goal;

        /// <summary>
        /// Places count from 1 and curve steps from 0. The two curves multiply, so a planet's
        /// growth applies on top of its galaxy's.
        /// </summary>
        public double Scale(Curve byGalaxy, Curve byPlanet) => byGalaxy[Galaxy - 1] * byPlanet[Planet - 1];
    }

    public void AddRows()
    {
        // Checked up front, because AddPlanet slices Spots and AddSpot indexes LowestRanks without
        // looking.
        if (curves.LowestRanks.Length != curves.SpotCounts.Length || curves.SpotCounts.Max() > curves.Spots.Length)
            throw new ContentFault(
                file,
                "World",
                "SpotCounts needs a LowestRanks entry for each planet and a Spots entry for each spot"
            );
        foreach (var galaxy in book.All<GalaxyData>())
            galaxy.SystemPlanet =
            [
                .. Enumerable
                    .Range(1, curves.SpotCounts.Length)
                    .Select(planet => AddPlanet(new Place(galaxy.Index, planet))),
            ];
    }

    int AddPlanet(Place place)
    {
        var spots = curves.Spots[..curves.SpotCounts[place.Planet - 1]];
        var wait = place.Scale(curves.GalaxyWait, curves.PlanetWait);
        foreach (var (index, price) in curves.OrePrices.Index())
            AddOre(place, index + 1, price);
        // The spot and goal rows are added while this initialiser runs, ahead of the planet's row.
        // Goals are numbered after the FromPlanet filter, so their TIDs have no gaps, but one goal
        // can have different numbers on different planets.
        Add(
            place,
            new PlanetData
            {
                TID = place.PlanetTid,
                Galaxy = place.Galaxy,
                Index = place.Planet,
                SpotTIDs = [.. spots.Select((spot, index) => AddSpot(place, index + 1, spot))],
                SpotPositionGroupName = $"Spots{spots.Length}",
                TresureBox = Capsule(place),
                PlanetScore = (int)Curve.Tidy(place.Scale(curves.GalaxyScore, curves.PlanetScore)),
                SpaceshipPrice = Gold(place, curves.ShipPrice * Effort(place)),
                GoalTIDs =
                [
                    .. curves
                        .Goals.Where(goal => goal.FromPlanet <= place.Planet)
                        .Select((goal, index) => AddGoal(place, index + 1, goal)),
                ],
                AssembleTime = [.. curves.AssembleTimes.Select(seconds => (int)Curve.Tidy(seconds * wait))],
                AnimIndex = 2 - place.Planet % 2,
                PlanetImage = $"planet_{place.PlanetTid}",
                DecoPrefab = $"deco_{place.PlanetTid}",
            }
        );
        return place.PlanetTid;
    }

    void AddOre(Place place, int number, int price) =>
        Add(
            place,
            new OreData
            {
                TID = place.OreTid(number),
                Galaxy = place.Galaxy,
                Planet = place.Planet,
                Index = number,
                Price = Gold(place, price),
            }
        );

    int AddSpot(Place place, int number, WorldCurves.Spot spot)
    {
        // Ores get their TIDs before zero weights are dropped, so weights 5, 0, 2 give ores 1 and
        // 3, not 1 and 2.
        var ores = spot.OreWeights.Select((weight, index) => new DropBoxItem(weight, place.OreTid(index + 1)));
        // Hardness follows the planet alone, so the same planet number is equally hard in every
        // galaxy. A lowest rank of 2 offers ranks 2, 3 and 4.
        Add(
            place,
            new SpotData
            {
                TID = place.SpotTid(number),
                GalaxyIndex = place.Galaxy,
                PlanetIndex = place.Planet,
                Index = number,
                Hp = curves.Hardness.Whole(place.Planet - 1),
                AppearOres = new DropBoxItems(ores.Where(ore => ore.Probability > 0)),
                EmployPrice = Gold(place, spot.HirePrice),
                EmployLevelUpK = Gold(place, spot.LevelUpK),
                EmployRankRef = [.. Enumerable.Range(curves.LowestRanks[place.Planet - 1], 3)],
            }
        );
        return place.SpotTid(number);
    }

    int AddGoal(Place place, int number, WorldCurves.Goal goal)
    {
        // The square root makes targets grow more slowly than effort: at an effort of 9, a target
        // of 10 becomes 30.
        var target = goal.Grows ? (int)Curve.Tidy(goal.Target * Math.Sqrt(Effort(place))) : goal.Target;
        Add(
            place,
            new GoalData
            {
                TID = place.GoalTid(number),
                Order = goal.Order,
                No = number,
                GoalKind = goal.Kind,
                Params = goal.Ore == 0 ? [target] : [place.OreTid(goal.Ore), target],
            }
        );
        return place.GoalTid(number);
    }

    DropBoxItems Capsule(Place place)
    {
        // Items with a CountMax of 1 stay single. The others gain the extra at both ends, so the
        // width of their range is kept.
        var extra = curves.CapsuleExtra.Whole(place.Planet - 1);
        return new DropBoxItems(
            curves.Capsule.Items.Select(item =>
                item.CountMax == 1
                    ? item
                    : item with
                    {
                        CountMin = item.CountMin + extra,
                        CountMax = item.CountMax + extra,
                    }
            )
        );
    }

    /// <summary>
    /// Tidy keeps two digits, so 12345 becomes 12000.
    /// </summary>
    BigInteger Gold(Place place, double amount) =>
        Curve.Tidy(amount * place.Scale(curves.GalaxyGold, curves.PlanetGold));

    double Effort(Place place) => place.Scale(curves.GalaxyEffort, curves.PlanetEffort);

    /// <summary>
    /// The origin names the planet, so that a row can be traced to its place in the curves file's
    /// World part.
    /// </summary>
    void Add(Place place, TableRow row) => book.Add(row, new Origin(file, $"World, planet {place.PlanetTid}"));
}
