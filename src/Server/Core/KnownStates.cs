namespace Velquin.Server;

/// <summary>
/// The state that this process last stored for each of its recent players, as text, so that a write can parse it on
/// its own thread before its transaction rather than inside it: on SQLite every transaction runs on one thread, where
/// parsing took a third of each request's time. The transaction still reads the state, and takes the parsed one only
/// when the text that it read is the same, so a state that another process has changed meanwhile is parsed there.
/// </summary>
sealed class KnownStates
{
    /// <summary>Players kept, the first kept going first: more than one process has players writing at once.</summary>
    const int kMost = 2048;

    readonly Dictionary<string, string> m_states = [];
    readonly Queue<string> m_order = [];

    /// <summary>The player's state as this process last stored it, and parsed, to be changed by one transaction.</summary>
    public Parsed? Parse(string playerId)
    {
        string? text;
        lock (m_states)
            text = m_states.GetValueOrDefault(playerId);
        return text == null ? null : new Parsed(playerId, text, StoredJson.Read<Player>(text));
    }

    /// <summary>After a commit: the player's state as it now stands.</summary>
    public void Keep(string playerId, string state)
    {
        lock (m_states)
        {
            if (!m_states.ContainsKey(playerId))
            {
                while (m_states.Count >= kMost)
                    m_states.Remove(m_order.Dequeue());
                m_order.Enqueue(playerId);
            }
            m_states[playerId] = state;
        }
    }

    /// <param name="Text">What it was parsed from.</param>
    public sealed record Parsed(string PlayerId, string Text, Player Player)
    {
        /// <summary>The parsed state, when it is that of this stored one.</summary>
        public Player? For(string playerId, string? storedState) =>
            playerId == PlayerId && storedState == Text ? Player : null;
    }
}
