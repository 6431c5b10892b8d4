/*
 * Links the three hands so that each one's Next beats it, which lets CombatSpaceship judge an
 * answer by one step in the ring.
 */
namespace Velquin.Game;

/// <summary>Rock, paper and scissors in a ring.</summary>
public sealed class RPSNodeList
{
    public RPSNodeList()
    {
        RPSList = [RockNode, PaperNode, ScissorNode];
        foreach (var (index, node) in RPSList.Index())
        {
            // The remainder closes the ring: for Scissor (2 + 1) % 3 = 0, so its Next is Rock and
            // Rock's Previous is Scissor.
            node.Next = RPSList[(index + 1) % RPSList.Count];
            node.Next.Previous = node;
        }
    }

    public RPSNode RockNode { get; } = new(RPSGame.Rock);
    public RPSNode PaperNode { get; } = new(RPSGame.Paper);
    public RPSNode ScissorNode { get; } = new(RPSGame.Scissor);
    public List<RPSNode> RPSList { get; }

    /// <summary>
    /// Null for a value that is none of the three, such as default.
    /// </summary>
    public int? SearchingEqualIndex(RPSGame elem) =>
        RPSList.FindIndex(node => node.Elem == elem) is var index and >= 0 ? index : null;
}
