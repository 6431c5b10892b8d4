namespace Velquin.Game;

/// <summary>Announces a change of galaxy to the sky.</summary>
public sealed class ExampleBackground : VScene
{
    public int galaxyTID;

    public void ChangeBackgroundColor() =>
        SendEvent(EventID.CURRENT_GALAXY_CHANGED, new EventArg { ["TID"] = galaxyTID });

    [Template(nameof(ExampleBackground))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleBackground>(
            (example, bench) =>
            {
                bench.Nest("Background", out Background sky);
                foreach (var galaxy in DataService.All<GalaxyData>())
                    bench.Button($"Galaxy {galaxy.Index}", () =>
                    {
                        example.galaxyTID = galaxy.TID;
                        example.ChangeBackgroundColor();
                        // The sky answers the event with the player's own galaxy, whichever was named.
                        sky.UpdateLightColor(galaxy);
                    });
            }
        );
}
