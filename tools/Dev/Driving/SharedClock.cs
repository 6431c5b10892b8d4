using System.IO.MemoryMappedFiles;

namespace Velquin.Dev;

/// <summary>
/// The driver's time, in a file that both its process and its server's map: the driver sets it as its clock moves, and
/// the server, in a process of its own, reads it as its clock.
/// </summary>
sealed class SharedClock : TimeProvider, IDisposable
{
    readonly MemoryMappedFile m_file;
    readonly MemoryMappedViewAccessor m_view;

    SharedClock(string path, FileMode mode)
    {
        m_file = MemoryMappedFile.CreateFromFile(path, mode, mapName: null, capacity: sizeof(long));
        m_view = m_file.CreateViewAccessor(0, sizeof(long));
    }

    /// <summary>A new file at that path, set to that time.</summary>
    public static SharedClock Create(string path, DateTimeOffset now)
    {
        var clock = new SharedClock(path, FileMode.CreateNew);
        clock.Set(now);
        return clock;
    }

    /// <summary>The file that another process made.</summary>
    public static SharedClock Open(string path) => new(path, FileMode.Open);

    /// <summary>Eight bytes, aligned, are written and read whole.</summary>
    public void Set(DateTimeOffset now) => m_view.Write(0, now.UtcTicks);

    public override DateTimeOffset GetUtcNow() => new(m_view.ReadInt64(0), TimeSpan.Zero);

    public void Dispose()
    {
        m_view.Dispose();
        m_file.Dispose();
    }
}
