using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>The root of all live entities: plain records that travel as JSON and announce their changes on the event bus.</summary>
public class DataContextBase : IDataContext
{
    LogWriter? m_logWriter;

    protected LogWriter Lw => m_logWriter ??= Log.GetClassLogger(GetType());

    /// <summary>Offers the server this context as the client holds it. The game never does, and our server refuses it.</summary>
    public IPromise ReqUpdateDataContext() =>
        new LogEventRequest()
            .SetEventKey(nameof(ReqUpdateDataContext))
            .SetEventAttribute("class", GetType().Name)
            .SetEventAttribute("json", JsonConvert.SerializeObject(this))
            .Send()
            .Then(answer =>
            {
                Lw.Debug("Data Saved!");
                Lw.Info("{0}", answer);
            });

    protected void SendEvent(string eventID, EventArg? args = null) => EventService.SendEvent(this, eventID, args);
}
