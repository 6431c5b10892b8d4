/*
 * Adds a begin and an end time to a counted item.
 */
namespace Velquin.Rules;

public class CountablePeriodItem : CountableItem
{
    public DateTime BeganTime { get; set; }
    public DateTime EndedTime { get; set; }
}
