namespace Velquin.Game;

/// <summary>For a button that opens a help page.</summary>
public sealed class OpenWebView : VObjectBehaviour
{
    public EnumWebViewID ID;

    public void OnClick()
    {
        var urls = new WebViewUrl().urls;
        if (urls[Math.Clamp((int)ID, 0, urls.Length - 1)] is { Length: > 0 } url)
            NoticeWebView.Show(url);
    }
}
