/*
 * Holds the scheduled mini-game events; the array starts empty, not null.
 */
namespace Protocol;

public class MiniGameEventsProp
{
    public MiniGameEventItem[] Items { get; set; } = [];
}
