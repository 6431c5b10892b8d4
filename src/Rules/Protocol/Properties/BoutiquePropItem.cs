/*
 * A scheduled boutique item, open only while shown and within its window.
 */
namespace Protocol;

public class BoutiquePropItem : ScheduledItem
{
    public int TID { get; set; }
    public bool IsShow { get; set; }

    public bool IsOpen(DateTime utcNow) => IsShow && IsInWindow(utcNow);
}
