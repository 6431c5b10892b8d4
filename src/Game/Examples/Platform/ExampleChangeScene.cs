namespace Velquin.Game;

/// <summary>Changes scenes behind the cover. The scene that it leads to only leads back.</summary>
public sealed class ExampleChangeScene : VScene
{
    const string kDestination = "ExChangeScene";

    public void ChangeScene() => VSceneManager.Instance.ChangeScene(kDestination);

    [Template(nameof(ExampleChangeScene))]
    static SceneObject Build() =>
        Bench.Offline<ExampleChangeScene>((example, bench) => bench.Button("Change scene", example.ChangeScene));

    [Template(kDestination)]
    static SceneObject BuildDestination() =>
        Bench.Offline<ExampleChangeScene>(
            (_, bench) => bench.Button("Go back", () => VSceneManager.Instance.ChangeScene(nameof(ExampleChangeScene)))
        );
}
