namespace Velquin.Game;

/// <summary>A deck that deals every item once before it is shuffled again.</summary>
public sealed class Dealer<T>()
{
    readonly List<T> m_items = [];
    int m_peakIndex;

    public Dealer(T[] items)
        : this() => Append(items);

    public bool Empty() => m_items.Count == 0;

    public void Append(IEnumerable<T> items)
    {
        m_items.AddRange(items);
        Shuffle();
    }

    public void Shuffle()
    {
        m_peakIndex = 0;
        for (var a = 0; a < m_items.Count; a++)
            m_items.Swap(a, Rng.Range(0, m_items.Count));
    }

    /// <summary>Deals the next item; the default value when the deck is empty.</summary>
    public T? Peak()
    {
        if (Empty())
            return default;
        if (m_peakIndex == m_items.Count)
            Shuffle();
        return m_items[m_peakIndex++];
    }
}
