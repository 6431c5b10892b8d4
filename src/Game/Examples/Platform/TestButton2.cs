namespace Velquin.Game;

/// <summary>Blocks input for a while.</summary>
public sealed class TestButton2 : VBehaviour
{
    /// <summary>
    /// The button's label spells out the same 5 seconds, so the two must change together.
    /// </summary>
    const double kBlockSeconds = 5;

    public void Click()
    {
        // A click during a block is dropped, so a block begun at 0 s still ends at 5 s, whatever
        // is clicked at 3 s.
        if (InputBlock.IsOn())
            return;
        InputBlock.On(this);
        Invoke(Off, kBlockSeconds);
    }

    public void Off() => InputBlock.Off(this);

    [Template(nameof(TestButton2))]
    static SceneObject Build() =>
        Bench.Offline<TestButton2>((example, bench) => bench.Button("Block input for 5 s", example.Click));
}
