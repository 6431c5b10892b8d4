using System.Collections;

namespace Velquin.Game;

/// <summary>Tells when the maintenance begins and ends, and brings the game beneath it to a halt.</summary>
public sealed class OverlayMaintenance : SystemOverlay<OverlayMaintenance, OverlayMaintenanceView>
{
    protected override string NextScene => SceneName.kTitle;

    /// <summary>False when there is no maintenance for this player now. An open overlay takes the latest times.</summary>
    public static bool TryOpen()
    {
        if (
            VersionInfo.Instance.Maintenance is not { } window
            || !VersionInfo.Instance.IsMaintenance(App.Player.PlayerId)
        )
            return false;
        (mInstance ?? OpenNew())?.SetDataSource(window.Began, window.Ended);
        return true;
    }

    public void SetDataSource(DateTime began, DateTime ended)
    {
        view.labelStart.Text = FormatLocal("MAINTENANCE_BEGAN", began);
        view.labelEnd.Text = FormatLocal("MAINTENANCE_ENDED", ended);
    }

    protected override IEnumerator CoOpen()
    {
        // A scene change or a flight runs on game time, and must finish first.
        yield return Wait.While(() => Stage.Find<CanvasOverlay>() is not null);
        yield return new WaitForAnimatorPlay(view.animator, kEnter);
        while (Time.Scale > 0)
        {
            yield return null;
            Time.Scale = Math.Max(0, Time.Scale - Time.UnscaledDelta);
        }
    }

    protected override void OnClosing() => Time.Scale = 1;

    static string FormatLocal(string key, DateTime utc)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(utc, Clock.Provider.LocalTimeZone);
        return Localization.Format(key, local.Month, local.Day, local.Hour, local.Minute);
    }
}
