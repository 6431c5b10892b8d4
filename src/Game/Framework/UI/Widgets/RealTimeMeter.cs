namespace Vantor;

/// <summary>Measures real time between calls, however frames and fixed steps fall.</summary>
sealed class RealTimeMeter
{
    DateTime m_last = Clock.UtcNow;

    /// <summary>The seconds since the last call; 0 when the clock was set back.</summary>
    public double Lap()
    {
        var before = m_last;
        m_last = Clock.UtcNow;
        return Math.Max(0, (m_last - before).TotalSeconds);
    }
}
