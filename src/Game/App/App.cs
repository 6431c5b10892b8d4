using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>Holds the current player from one login to the next.</summary>
public static class App
{
    static readonly LogWriter Lw = Log.GetLogger(nameof(App));
    static PlayerData? mPlayer;
    static string? mInstallId;

    static App() => Statics.OnReset(() => (mPlayer, mInstallId) = (null, null));

    /// <summary>The current player. Asked before any login, it installs a default one, so it is never null.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static PlayerData Player
    {
        get
        {
            if (mPlayer is null)
            {
                Lw.Warning("PlayerData not set but requested. Use Default.");
                mPlayer = PlayerData.Default();
            }

            return mPlayer;
        }
        set
        {
            if (mPlayer is null)
                Lw.Debug("PlayerData initial set.");
            else
                Lw.Debug("PlayerData changed:\n{0}", JsonConvert.SerializeObject(value));
            mPlayer = value;
        }
    }

    public static string InstallId => mInstallId ??= Cookie.GetString("gamesparks.deviceid") ?? "";
}
