/*
 * Tells bare logs from branched ones, and which side is blocked.
 */
namespace Velquin.Game;

public enum TreeBlockType
{
    Free,
    BranchLeft,
    BranchRight,
}
