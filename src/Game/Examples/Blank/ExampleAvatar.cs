namespace Velquin.Game;

/// <summary>An empty scene for experiments with the avatar.</summary>
public sealed class ExampleAvatar : VScene
{
    [Template(nameof(ExampleAvatar))]
    static SceneObject Build() => Bench.Offline<ExampleAvatar>();
}
