namespace Velquin.Game;

/// <summary>Waits until a web view is asked to close, and logs what it does meanwhile.</summary>
public sealed class WaitForNavigate : IWait
{
    readonly WebView m_veiw;
    bool m_keepWaiting = true;

    public WaitForNavigate(WebView view)
    {
        m_veiw = view;
        view.ClearCache();
        view.MessageReceived += OnMessage;
        view.PageFailed += (code, message) =>
            Log.Error("Url: {0}\nErrorCode: {1}\nMessage: {2}", view.Url, code, message);
        view.PageStarted += url => Log.Info("Webveiw_OnPageStarted: {0}", url);
        view.ShouldClose += OnShouldClose;
        view.PageFinished += (code, url) => Log.Info("Webveiw_OnPageFinished: Url: {0}\nStatusCode: {1}", url, code);
    }

    public bool KeepWaiting => m_keepWaiting && m_veiw.IsAlive();

    static void OnMessage(WebView.Message message)
    {
        if (message.Path == "message")
            Log.Info("redeem: {0}", message.Args["redeem"]);
    }

    bool OnShouldClose()
    {
        Log.Info("Webveiw_OnShouldClose: {0}", m_veiw.Url);
        m_keepWaiting = false;
        return true;
    }
}
