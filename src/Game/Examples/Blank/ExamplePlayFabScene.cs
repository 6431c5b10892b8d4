/*
 * Wires two buttons to two empty public methods; Bench adds the example itself to the stage,
 * without a login first.
 */
namespace Velquin.Game;

/// <summary>Two spare buttons for experiments with the backend.</summary>
public sealed class ExamplePlayFabScene : VScene
{
    public void Test1() { }

    public void Test2() { }

    [Template(nameof(ExamplePlayFabScene))]
    static SceneObject Build() =>
        Bench.Offline<ExamplePlayFabScene>(
            (example, bench) => bench.Button("Spare 1", example.Test1).Button("Spare 2", example.Test2)
        );
}
