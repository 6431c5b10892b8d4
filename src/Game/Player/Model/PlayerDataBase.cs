namespace Velquin.Game;

/// <summary>Gives the player's classes a logger and a way to announce their changes.</summary>
public abstract class PlayerDataBase
{
    LogWriter? m_logWriter;

    protected LogWriter Lw => m_logWriter ??= Log.GetClassLogger(GetType());

    public void SendEvent(string eventId, EventArg? args = null) => EventService.SendEvent(this, eventId, args);
}
