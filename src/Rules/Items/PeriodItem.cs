/*
 * Adds a begin and an end time to an item without a count.
 */
namespace Velquin.Rules;

public class PeriodItem : ItemBase
{
    public DateTime BeganTime { get; set; }
    public DateTime EndedTime { get; set; }
}
