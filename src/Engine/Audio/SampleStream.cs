namespace Velquin.Engine;

/// <summary>
/// One voice's way through a long clip: <see cref="StreamDecoder"/> reads it from its file a little ahead of the mixer
/// into a ring, from the time that the mixer first asks for it. One that loops goes on with the clip's start after its
/// end, so that the wrap is as seamless as the clip.
/// </summary>
sealed class SampleStream(string name, Func<SampleReader> open, bool loops) : VoiceSamples
{
    /// <summary>About 1.5 s ahead: far more than the audio device ever asks for at once, and 128 KiB.</summary>
    public const int kCapacity = 1 << 16;

    const int kMask = kCapacity - 1;

    /// <summary>How much the decoder reads at a time; it waits for room for a quarter of it.</summary>
    const int kChunk = kCapacity / 8;

    /// <summary>
    /// What the decoder keeps ready ahead of the mixer at the least, about 0.37 s. Beyond it the ring is topped up a chunk
    /// at a wake, one each time the mixer takes its samples, so that a track's start does not decode 1.5 s at once on a
    /// processor that the frame's drawing wants.
    /// </summary>
    const int kLead = kChunk * 2;

    static long s_bytes;

    /// <summary>
    /// The decoder's own: a ring and chunk let go by the last stream closed, for the next one, since a change of track
    /// starts one as it closes another, and a fresh ring is a large object that the collector must clear and sweep.
    /// </summary>
    static (short[] Ring, short[] Chunk)? s_spare;

    // The decoder's own.
    SampleReader? m_reader;
    short[] m_chunk = [];

    // Written by the decoder alone, each after the samples that it makes readable.
    short[]? m_ring;
    long m_written;
    long m_length = -1;
    volatile bool m_isDone;

    // Written by the mixer alone.
    long m_released;
    bool m_isRequested;
    volatile bool m_isClosed;

    /// <summary>What the rings of every stream hold now.</summary>
    public static long Bytes => Interlocked.Read(ref s_bytes);

    public override long Length => Volatile.Read(ref m_length) is >= 0 and var length ? length : long.MaxValue;

    /// <summary>Reading this first and the samples after keeps the decoder's writes in order.</summary>
    public override long Ready => Volatile.Read(ref m_written);

    public override bool IsDone => m_isDone;

    public bool IsClosed => m_isClosed;

    /// <summary>Whether it is full, or will take no more.</summary>
    public bool IsFilled => m_isDone || m_isClosed || m_ring is not null && Room < kChunk / 4;

    long Room => kCapacity - Lead;

    long Lead => Volatile.Read(ref m_written) - Volatile.Read(ref m_released);

    public override short this[long index] => m_ring![index & kMask];

    /// <summary>Hands it to the decoder, once; until then it costs nothing, as where nothing pulls the mix.</summary>
    public void Request()
    {
        if (m_isRequested)
            return;
        m_isRequested = true;
        StreamDecoder.Add(this);
    }

    public override void Release(long before)
    {
        if (before <= m_released)
            return;
        Volatile.Write(ref m_released, before);
        if (m_written - before <= kCapacity * 3 / 4)
            StreamDecoder.Wake();
    }

    public override void Close()
    {
        m_isClosed = true;
        if (m_isRequested)
            StreamDecoder.Wake();
    }

    /// <summary>
    /// On the decoder's thread: reads a chunk, and more while less than <see cref="kLead"/> is ready, until the ring is
    /// full or the clip has ended for good.
    /// </summary>
    public void Fill()
    {
        try
        {
            if (m_ring is null)
            {
                m_reader = open();
                Interlocked.Add(ref s_bytes, kCapacity * sizeof(short));
                var (ring, chunk) = s_spare ?? (new short[kCapacity], new short[kChunk]);
                s_spare = null;
                m_chunk = chunk;
                Volatile.Write(ref m_ring, ring);
            }
            for (var chunks = 0; !m_isClosed && !m_isDone && (chunks == 0 || Lead < kLead) && FillOnce(); chunks++) { }
        }
        // A damaged file ends its voice, and only that.
        catch (Exception error)
        {
            EngineLog.Error($"The sound {name} cannot be read: {error.Message}");
            if (m_length < 0)
                Volatile.Write(ref m_length, m_written);
            m_isDone = true;
        }
    }

    /// <returns>Whether there may be more to read at once.</returns>
    bool FillOnce()
    {
        var room = (int)Math.Min(kChunk, Room);
        if (room < kChunk / 4)
            return false;
        var read = m_reader!.Read(m_chunk.AsSpan(0, room));
        if (read == 0)
        {
            if (m_length < 0)
                Volatile.Write(ref m_length, m_written);
            // An empty clip would loop for ever.
            if (!loops || m_written == 0)
            {
                m_reader.Dispose();
                m_reader = null;
                m_isDone = true;
                return false;
            }
            m_reader.Rewind();
            return true;
        }
        var start = (int)(m_written & kMask);
        var first = Math.Min(read, kCapacity - start);
        m_chunk.AsSpan(0, first).CopyTo(m_ring.AsSpan(start));
        m_chunk.AsSpan(first, read - first).CopyTo(m_ring);
        Volatile.Write(ref m_written, m_written + read);
        return true;
    }

    /// <summary>On the decoder's thread, once it is closed.</summary>
    public void Free()
    {
        m_reader?.Dispose();
        m_reader = null;
        if (m_ring is not null)
        {
            Interlocked.Add(ref s_bytes, -kCapacity * sizeof(short));
            s_spare = (m_ring, m_chunk);
        }
        (m_ring, m_chunk) = (null, []);
    }
}
