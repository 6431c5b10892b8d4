/*
 * Shows one planet, made from its TID when the scene starts, in front of the nested background.
 */
namespace Velquin.Game;

/// <summary>A new planet with its spots.</summary>
public sealed class ExamplePlanetSpot : VScene
{
    public PlanetController planetController = null!;
    public int startPlanetTID = 1100101;

    protected override void OnStart()
    {
        // An unknown TID is logged and the controller gets no data source.
        if (DataService.Find<PlanetData>(startPlanetTID) is null)
            Lw.Error("PlanetData not found, {0}", startPlanetTID);
        else
            planetController.SetDataSource(new PlanetContext(startPlanetTID), isAni: false);
    }

    [Template(nameof(ExamplePlanetSpot))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExamplePlanetSpot>(
            (example, bench) =>
            {
                // This replaces the field's default and has to happen before OnStart, which reads
                // it.
                example.startPlanetTID = 21100;
                bench.Nest("Background", out Background _).Nest("Planet", out example.planetController);
            }
        );
}
