/*
 * Gives the direction of the amount in a resource event.
 */
namespace Vantor;

public enum ResourceFlow
{
    Source,
    Sink,
}
