/*
 * Compares a balance held by App.Player with a price through one shared Check, which returns the
 * result and may open a notice, but reserves or deducts nothing.
 */
namespace Velquin.Game;

/// <summary>Checks that the player can pay before a request is sent. Unless silent, a shortage opens a notice.</summary>
public static class PlayerError
{
    /// <summary>
    /// A balance equal to the price is enough: 100 against 100 passes, 99 fails.
    /// </summary>
    public static bool EnoughGameMoney(BigInteger value, bool silent = false) =>
        Check(App.Player.GameMoney >= value, "ERR_NOT_ENOUGH_GAME_MONEY", silent);

    public static bool EnoughCash(long value, bool silent = false) =>
        Check(App.Player.Cash >= value, "ERR_NOT_ENOUGH_CASH", silent);

    public static bool EnoughMedal(long value, bool silent = false) =>
        Check(App.Player.Medal >= value, "ERR_NOT_ENOUGH_MEDAL", silent);

    public static bool EnoughRp(long value, bool silent = false) =>
        Check(App.Player.Rp >= value, "ERR_NOT_ENOUGH_RP", silent);

    /// <summary>
    /// Also used by LogEvent.TryShowErrorMessageBox for server errors.
    /// </summary>
    internal static void ShowNotice(string messageKey) =>
        DlgMessageBox.Show(messageKey, MessageBoxType.OK, "TEXT_NOTICE", TextAlign.Center);

    static bool Check(bool enough, string messageKey, bool silent)
    {
        if (!enough && !silent)
            ShowNotice(messageKey);
        return enough;
    }
}
