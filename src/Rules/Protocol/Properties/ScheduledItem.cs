namespace Protocol;

/// <summary>Something that is open during a window of time, both ends included.</summary>
public abstract class ScheduledItem
{
    public DateTime StartTimeUTC { get; set; }

    /// <summary>In days; 0 or less for no end.</summary>
    public int Duration { get; set; }

    protected bool IsInWindow(DateTime utcNow) =>
        StartTimeUTC <= utcNow && (Duration <= 0 || (utcNow - StartTimeUTC).TotalDays <= Duration);
}
