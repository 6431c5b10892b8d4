namespace Velquin.Game;

/// <summary>An empty scene for experiments with a building slot.</summary>
public sealed class ExampleBuildingSlot : VScene
{
    [Template(nameof(ExampleBuildingSlot))]
    static SceneObject Build() => Bench.Offline<ExampleBuildingSlot>();
}
