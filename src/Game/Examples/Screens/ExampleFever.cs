/*
 * Announces the start of a fever, shows its controller and announces the end once that is done,
 * first on start and then on each click.
 */
namespace Velquin.Game;

/// <summary>A fever, without the candy that earns one.</summary>
public sealed class ExampleFever : VScene
{
    public void Test15()
    {
        SendEvent(EventID.ENTER_FEVER_MODE);
        FeverController.Show().Done(() => SendEvent(EventID.END_FEVER_MODE));
    }

    protected override void OnStart() => Test15();

    [Template(nameof(ExampleFever))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleFever>((example, bench) => bench.Button("Start a fever", example.Test15));
}
