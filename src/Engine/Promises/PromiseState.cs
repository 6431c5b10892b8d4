/*
 * A promise leaves Pending once, for Rejected or Resolved.
 */
namespace Velquin.Engine;

public enum PromiseState
{
    Pending = 0,
    Rejected = 1,
    Resolved = 2,
}
