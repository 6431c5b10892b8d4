namespace Velquin.Game;

/// <summary>Waits until a web view is asked to close, and logs what it does meanwhile.</summary>
public sealed class WaitForNavigate : IWait, IDisposable
{
    readonly WebView m_veiw;
    bool m_keepWaiting = true;

    public WaitForNavigate(WebView view)
    {
        m_veiw = view;
        view.ClearCache();
        view.MessageReceived += OnMessage;
        view.PageFailed += OnPageFailed;
        view.PageStarted += OnPageStarted;
        view.ShouldClose += OnShouldClose;
        view.PageFinished += OnPageFinished;
    }

    public bool KeepWaiting => m_keepWaiting && m_veiw.IsAlive();

    public void Dispose()
    {
        m_veiw.MessageReceived -= OnMessage;
        m_veiw.PageFailed -= OnPageFailed;
        m_veiw.PageStarted -= OnPageStarted;
        m_veiw.ShouldClose -= OnShouldClose;
        m_veiw.PageFinished -= OnPageFinished;
    }

    void OnPageStarted(string url) => Log.Info("Webveiw_OnPageStarted: {0}", url);

    void OnPageFinished(int code, string url) =>
        Log.Info("Webveiw_OnPageFinished: Url: {0}\nStatusCode: {1}", url, code);

    void OnPageFailed(int code, string message) =>
        Log.Error("Url: {0}\nErrorCode: {1}\nMessage: {2}", m_veiw.Url, code, message);

    void OnMessage(WebView.Message message)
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
