using System.Collections;
using System.Text;

namespace Velquin.Game;

/// <summary>Tells a working connection from none, and from a captive portal that answers with a page of its own.</summary>
public static class InternetAccess
{
    const double kTimeoutSeconds = 5;
    const int kMarkerWithin = 80;

    static InternetAccess() => Statics.OnReset(() => IsConnected = false);

    /// <summary>Whether the last probe succeeded.</summary>
    public static bool IsConnected { get; private set; }

    /// <param name="onResult">Given the success and the response time in milliseconds, which is -1 for a failure.</param>
    public static IEnumerator WaitForHtml(Action<bool, int> onResult)
    {
        IsConnected = false;
        var began = Time.UnscaledNow;
        var probe = HttpCall.Get(GameSettings.Current.ProbeAddress);
        yield return Wait.Until(() => probe.IsDone || Time.UnscaledNow - began >= kTimeoutSeconds);

        if (probe.StatusCode == 0)
            Log.Error("[KeepAlive] Exception, {0}", probe.Error ?? "timeout");
        var head = Encoding.UTF8.GetString(probe.Bytes, 0, Math.Min(probe.Bytes.Length, kMarkerWithin));
        IsConnected = probe.IsStatusOK() && head.Contains(GameSettings.Current.ProbeMarker);
        onResult(IsConnected, IsConnected ? (int)((Time.UnscaledNow - began) * 1000) : -1);
    }
}
