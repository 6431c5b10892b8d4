/*
 * Makes three spots with a random miner each when the scene starts, then shows one of them in the
 * spot panel at a click.
 */
namespace Velquin.Game;

/// <summary>Opens the spot panel, which is on its own object, for three worked spots.</summary>
public sealed class ExampleSpotInfo : VScene
{
    const int kPlanetTID = 21100;

    /// <summary>
    /// Empty until OnStart fills it, so the TestEnter methods may only run after that.
    /// </summary>
    SpotContext[] m_spots = [];

    /// <summary>
    /// The template adds this scene to the panel's own object, which is why the controller can be
    /// found as a sibling component.
    /// </summary>
    SpotInfoController SpotInfo => GetComponent<SpotInfoController>()!;

    public void TestEnter1() => SpotInfo.Enter(m_spots[0]);

    public void TestEnter2() => SpotInfo.Enter(m_spots[1]);

    public void TestEnter3() => SpotInfo.Enter(m_spots[2]);

    public void TestExit() => SpotInfo.Exit();

    protected override void OnStart() => m_spots = [WorkedSpot(31110, 1), WorkedSpot(31120, 2), WorkedSpot(31130, 3)];

    static SpotContext WorkedSpot(int tid, int rarity)
    {
        var spot = new SpotContext(kPlanetTID, tid);
        // The rarity doubles as the name index, so the three miners use 1, 2 and 3 for both.
        spot.ContractMiner(MinerContext.CreateRandom(rarity, nameIndex: rarity, exceptPartTIDs: []));
        return spot;
    }

    [Template(nameof(ExampleSpotInfo))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleSpotInfo>(
            (example, bench) =>
                bench
                    .Show(SpotInfoTemplate.Build().With(example))
                    .Button("First spot", example.TestEnter1)
                    .Button("Second spot", example.TestEnter2)
                    .Button("Third spot", example.TestEnter3)
                    .Button("Close the panel", example.TestExit)
        );
}
