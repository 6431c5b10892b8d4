/*
 * Opens the building, tavern and quest dialogs with data made or picked on the spot, so that the
 * player need not own a tavern.
 */
namespace Velquin.Game;

/// <summary>Opens dialogs of the home star.</summary>
public sealed class ExampleMyPlanet : VScene
{
    const int kTavernTID = 111200;

    /// <summary>
    /// The region number picks the kind of building: 1 is residential, 2 industrial and 3 lab, as
    /// the buttons say.
    /// </summary>
    public void Test1() => DlgSelectBuildings.Show(region: 1);

    public void Test2() => DlgSelectBuildings.Show(region: 2);

    public void Test3() => DlgSelectBuildings.Show(region: 3);

    public void Test4() => DlgTavern.Show(new BuildingContext(kTavernTID, locationIndex: 1, debugLevel: 1));

    public void Test5() => DlgTavernDetail.Show(AnyQuest());

    public void Test6() => DlgTavernDetailInput.Show(AnyQuest(), alienUids: []);

    /// <summary>
    /// Only the announcement is sent; the player's ship stays the same.
    /// </summary>
    public void testChangeSpaceship() => SendEvent(EventID.PLAYER_CURRENT_SPACESHIP_CHANGED);

    /// <summary>
    /// The table must hold at least one quest, as the result is taken to be non-null. Each call
    /// picks afresh, so the detail and crew dialogs may show different quests.
    /// </summary>
    static TavernQuestData AnyQuest() => DataService.All<TavernQuestData>().TakeRandom()!;

    [Template(nameof(ExampleMyPlanet))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleMyPlanet>(
            (example, bench) =>
                bench
                    .Button("Residential buildings", example.Test1)
                    .Button("Industrial buildings", example.Test2)
                    .Button("Lab buildings", example.Test3)
                    .Button("Tavern", example.Test4)
                    .Button("Quest detail", example.Test5)
                    .Button("Quest crew", example.Test6)
                    .Button("Announce a new ship", example.testChangeSpaceship)
        );
}
