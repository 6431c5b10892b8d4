/*
 * Starts every example scene in a Driver of its own, checks how many buttons its bench has, and
 * taps them one after another. The scene is loaded again after each tap, so no button works on
 * what the one before has opened. An exception on the way fails that scene's case alone.
 */
namespace Velquin.Game.Tests;

public class ExampleSceneTests
{
    /// <param name="wayOut">Ends whatever the scene opens over its buttons as it starts.</param>
    [Theory]
    [InlineData(nameof(ExampleAvatar), 0)]
    [InlineData(nameof(ExampleBackground), 4)]
    [InlineData(nameof(ExampleBoutique), 3)]
    [InlineData(nameof(ExampleBuildingSlot), 0)]
    [InlineData(nameof(ExampleCanvasOverlay), 3)]
    [InlineData(nameof(ExampleChangeScene), 1)]
    [InlineData(nameof(ExampleCreature), 2)]
    [InlineData(nameof(ExampleDialogs), 17)]
    [InlineData(nameof(ExampleEntityScene), 2)]
    [InlineData(nameof(ExampleFever), 1, "CollectFever")]
    [InlineData(nameof(ExampleGameSpark), 5)]
    [InlineData(nameof(ExampleGIF), 2)]
    [InlineData(nameof(ExampleHUD), 4)]
    [InlineData(nameof(ExampleMainMenu), 1, "CloseMenu")]
    [InlineData(nameof(ExampleMiniGame), 6)]
    [InlineData(nameof(ExampleMoveToNewPlanet), 2)]
    [InlineData(nameof(ExampleMyPlanet), 7)]
    [InlineData(nameof(ExampleNative), 2)]
    [InlineData(nameof(ExamplePlanetSpot), 0)]
    [InlineData(nameof(ExamplePlayFabScene), 2)]
    [InlineData(nameof(ExampleSpine), 1)]
    [InlineData(nameof(ExampleSpotInfo), 4)]
    [InlineData(nameof(ExampleTutorialScene), 1)]
    [InlineData(nameof(RendererScene), 3)]
    [InlineData(nameof(SampleView), 1)]
    [InlineData(nameof(TestButton2), 1)]
    [InlineData(nameof(TestEcho), 2)]
    public void EveryButtonWorksWithoutAFault(string scene, int buttonCount, string? wayOut = null)
    {
        using var game = new Driver(new() { Scene = scene, Rich = true });
        WaitForBench();
        // Keeps the names and not the objects, because each reload replaces the buttons. Only
        // direct children of the bench's holder count, which leaves out buttons of the interface
        // under show.
        string[] buttons =
        [
            .. Stage
                .FindAll<Button>()
                .Select(button => button.Owner)
                .Where(button => button.Parent?.Name == Bench.kButtons)
                .Select(button => button.Name),
        ];
        // The number ties the case to the scene: without it, a bench that came up empty would pass
        // with nothing tapped.
        Assert.Equal(buttonCount, buttons.Length);

        foreach (var button in buttons)
        {
            game.Tap(button);
            game.Wait(3);
            // Starting afresh gets rid of whatever the button has opened.
            VSceneManager.Instance.ChangeScene(scene);
            // The new scene has the same name as the old, so waiting for the name alone could be
            // satisfied by the one being left.
            game.Until(() => !VSceneManager.Instance.IsChanging);
            WaitForBench();
        }

        // Runs after every load, as a scene that opens something over its buttons does so at each
        // start and has to be cleared first.
        void WaitForBench()
        {
            if (wayOut is not null)
            {
                game.Until(wayOut);
                game.Tap(wayOut);
            }
            game.Until(scene);
            game.Wait(1);
        }
    }
}
