/*
 * Gives item records a TID on top of their JSON class name.
 */
namespace Velquin.Rules;

public class ItemBase : JsonSerializable
{
    public int TID { get; set; }
}
