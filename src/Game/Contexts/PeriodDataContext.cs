namespace Velquin.Game;

/// <summary>A table-bound entity that lasts for a period.</summary>
public class PeriodDataContext<T> : DataContext<T>
    where T : class
{
    public DateTime BeganTime { get; private set; }
    public DateTime EndedTime { get; private set; }
}
