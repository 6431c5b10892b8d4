namespace Velquin.Game;

/// <summary>The root of all live entities: plain records that travel as JSON and announce their changes on the event bus.</summary>
public partial class DataContextBase : IDataContext
{
    LogWriter? m_logWriter;

    protected LogWriter Lw => m_logWriter ??= Log.GetClassLogger(GetType());

    protected void SendEvent(string eventID, EventArg? args = null) => EventService.SendEvent(this, eventID, args);
}
