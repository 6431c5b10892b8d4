using System.Collections;

namespace Velquin.Game;

/// <summary>Keeps input blocked after a long wait, until the connection answers or the check's time runs out.</summary>
public sealed class NetCheck : NetOverlay
{
    const float kShortestSeconds = 1;

    public KeepAlive keepAlive = null!;

    float m_timeout;

    public static void Begin(float timeout)
    {
        var overlay = FindOrCreate<NetCheck>();
        overlay.m_timeout = timeout;
        overlay.Enabled = true;
    }

    public void Verify()
    {
        if (this.GetSortingLayerName() != SortingLayers.Names[^1])
            Log.Warning("[NetCheck] Top most layer not set on UIPanel.");
    }

    /// <summary>The connection may be sound while the server is busy, and says so.</summary>
    static string Text =>
        Localization.Get(
            BackendClient.IsServerBusy ? ErrorTexts.KeyOf((int)ErrorCode.ServerBusy) : "TEXT_CONNET_CHECK"
        );

    protected override void OnEnable()
    {
        label.Text = Text;
        keepAlive.Enabled = true;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        keepAlive.Enabled = false;
        base.OnDisable();
    }

    protected override IEnumerator CoShow()
    {
        yield return null;
        yield return CoFadeIn();
        yield return Wait.UnscaledSeconds(kShortestSeconds);
        var began = Time.UnscaledNow;
        yield return Wait.Until(() =>
            keepAlive.Status == KeepAlive.NetStatus.Available || Time.UnscaledNow - began >= m_timeout
        );
        // Freeing input any sooner would let a second tap pay or collect twice.
        yield return Wait.While(() =>
        {
            label.Text = Text;
            return BackendClient.HasUnansweredRequest;
        });
        Enabled = false;
    }
}
