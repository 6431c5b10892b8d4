namespace Velquin.Game;

/// <summary>A web page over the current screen, in the player's language: the notice or the help.</summary>
public sealed class NoticeWebView : VObjectBehaviour
{
    public const string kTag = "WebView";

    const float kShowSeconds = 0.4f;

    public WebView webView = null!;

    /// <summary>Absolute, or a path on the game's server.</summary>
    public string Url { get; set; } = "";

    public static void Show(string? url)
    {
        if (string.IsNullOrEmpty(url))
            Log.Error("[NoticeWebView] Url is Empty");
        else
            AssetService.Instantiate(nameof(NoticeWebView))?.GetComponent<NoticeWebView>()?.Url = url;
    }

    public static string Localize(string url) =>
        url.TrimEnd('/')
        + Localization.Language switch
        {
            Localization.kKorean => "?lang=kr",
            Localization.kJapanese => "?lang=jp",
            _ => "?lang=us",
        };

    public void Close() => Owner.Destroy();

    protected override void OnStart()
    {
        if (Url.Length == 0)
            return;
        webView.ClearCache();
        webView.Show(kShowSeconds);
        webView.Load(Localize(Url));
    }

    protected override void OnFixedUpdate()
    {
        if (Input.BackPressed)
            Close();
    }
}
