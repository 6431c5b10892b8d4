/*
 * Holds the boutique's items; without them in the JSON, the array is empty.
 */
namespace Protocol;

public class BoutiqueProp
{
    public BoutiquePropItem[] Items { get; set; } = [];
}
