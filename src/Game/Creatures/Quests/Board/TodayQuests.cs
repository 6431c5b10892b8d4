namespace Velquin.Game;

/// <summary>A day's offer of quests, kept until midnight so that a dialog need not ask for it at every opening.</summary>
/// <param name="dialogName">Starts the names of its stored keys.</param>
public sealed class TodayQuests(string dialogName)
{
    List<TavernQuestData>? m_quests;
    string? m_playerId;

    /// <summary>Null when none is held for this player and this day.</summary>
    public TavernQuestData[]? Current =>
        m_quests is not null && m_playerId == App.Player.PlayerId && TimeTable.IsAlive(ExpiryKey)
            ? [.. m_quests]
            : null;

    string ExpiryKey => $"{dialogName}.GetTodayList";

    public void Keep(IEnumerable<TavernQuestData> quests, DateTime until)
    {
        (m_quests, m_playerId) = ([.. quests], App.Player.PlayerId);
        TimeTable.SetTTL(ExpiryKey, until);
    }

    public void Remove(int questTid)
    {
        if (m_quests?.Find(quest => quest.TID == questTid) is { } started)
            m_quests.Remove(started);
    }

    public void Forget() => m_quests = null;

    public void DeleteRecordTime() => Cookie.DeleteKey($"{dialogName}.RecordTime");
}
