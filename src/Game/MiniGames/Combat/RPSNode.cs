namespace Velquin.Game;

public sealed class RPSNode(RPSGame elem)
{
    public RPSGame Elem { get; } = elem;

    /// <summary>The element that beats this one.</summary>
    public RPSNode Next { get; internal set; } = null!;

    /// <summary>The element that this one beats.</summary>
    public RPSNode Previous { get; internal set; } = null!;
}
