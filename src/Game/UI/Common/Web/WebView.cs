using System.Collections;
using System.Collections.Specialized;
using System.Web;

namespace Velquin.Game;

/// <summary>
/// Loads and shows pages inside the game. Links within the site open in place and others in the system's browser; a
/// link such as "velquin://message?redeem=X" is a message to the game.
/// </summary>
public sealed class WebView : VBehaviour
{
    const string kMessageScheme = "velquin";

    public Label title = null!;
    public ScrollView scroll = null!;
    public SceneObject content = null!;
    public SceneObject backButton = null!;
    public SceneObject loading = null!;
    public SceneObject failure = null!;

    readonly Dictionary<string, HttpCall> m_cache = [];
    readonly Stack<string> m_history = [];

    public event Action<string>? PageStarted;

    /// <summary>With the status code and the address.</summary>
    public event Action<int, string>? PageFinished;

    /// <summary>With the status code, 0 when there was no answer, and the reason.</summary>
    public event Action<int, string>? PageFailed;
    public event Action<Message>? MessageReceived;

    /// <summary>Any listener may refuse.</summary>
    public event Func<bool>? ShouldClose;
    public event Action? Closed;

    public string Url { get; private set; } = "";

    public void ClearCache() => m_cache.Clear();

    public void Show(float seconds)
    {
        Owner.Scale = new Vector2(0.9f);
        Owner.ScaleTo(Vector2.One, seconds).Eased(Ease.OutBack).Unscaled();
    }

    /// <param name="url">Absolute, or a path on the game's server.</param>
    public void Load(string url)
    {
        Url = url;
        StopAllRoutines();
        StartRoutine(CoLoad());
    }

    public void Reload() => Load(Url);

    public void GoBack()
    {
        if (m_history.TryPop(out string? url))
            Load(url);
    }

    public void RequestClose()
    {
        foreach (var allows in Delegate.EnumerateInvocationList(ShouldClose))
            if (!allows())
                return;
        Closed?.Invoke();
    }

    IEnumerator CoLoad()
    {
        foreach (var block in content.Children.ToArray())
            block.DestroyImmediate();
        backButton.SetActive(m_history.Count > 0);
        failure.SetActive(false);
        loading.SetActive(true);
        PageStarted?.Invoke(Url);

        var call = m_cache.GetValueOrDefault(Url) ?? HttpCall.Get(Url);
        yield return call;
        loading.SetActive(false);
        if (call.Error is { } error)
        {
            failure.SetActive(true);
            PageFailed?.Invoke(call.StatusCode, error);
            yield break;
        }

        m_cache[Url] = call;
        Display(WebPage.Parse(call.Text));
        PageFinished?.Invoke(call.StatusCode, Url);
    }

    void Display(WebPage page)
    {
        // The frame shows the first heading, so the page need not repeat it.
        bool isHeaded = page.Blocks is [{ Kind: WebPage.Kind.Heading }, ..];
        title.Text = isHeaded ? page.Blocks[0].Text : page.Title;
        content.Add(page.Blocks.Skip(isHeaded ? 1 : 0).Select(block => NoticeWebViewTemplate.Block(block, Follow)));
        scroll.ResetPosition();
    }

    void Follow(string target)
    {
        // A page has loaded, so the server's address is known.
        var here = new Uri(Application.ServerAddress.Result, Url);
        if (!Uri.TryCreate(here, target, out var there))
            Lw.Warning("The link {0} is not an address.", target);
        else if (there.Scheme == kMessageScheme)
            MessageReceived?.Invoke(new Message(there.Host, HttpUtility.ParseQueryString(there.Query)));
        else if (there.GetLeftPart(UriPartial.Authority) != here.GetLeftPart(UriPartial.Authority))
            Application.OpenUrl(there.AbsoluteUri);
        else
        {
            m_history.Push(Url);
            // A link without a query of its own stays in the same language.
            Load(there.GetLeftPart(UriPartial.Path) + (there.Query.Length > 0 ? there.Query : here.Query));
        }
    }

    public sealed record Message(string Path, NameValueCollection Args);
}
