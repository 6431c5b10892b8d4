/*
 * Holds the parts that the friend rows share and words the time since a player's last login.
 */
namespace Velquin.Game;

public abstract class UCFriendItemView : EzView
{
    public PlayerPortrait userThumb = null!;
    public Label userName = null!;
    public Label userLastLogin = null!;
    public Label userRank = null!;

    /// <summary>
    /// The arms run from the longest span down with strict limits: 36 hours gives 1 day, exactly 24
    /// hours gives 24 hours, and 59 minutes falls to the last arm.
    /// </summary>
    public void ShowLastLogin(TimeSpan ago) =>
        userLastLogin.Text = ago switch
        {
            { TotalDays: > 365 } => Localization.Format("INFO_OVER_1YEARS", 1),
            { TotalDays: > 1 } => Localization.Format("INFO_OVER_1DAYS", ago.Days),
            { TotalHours: > 1 } => Localization.Format("INFO_OVER_1HOURS", (int)ago.TotalHours),
            _ => Localization.Format("INFO_OVER_1MINUTE", 1),
        };
}
