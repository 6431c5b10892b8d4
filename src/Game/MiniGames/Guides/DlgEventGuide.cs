namespace Velquin.Game;

/// <summary>Explains a mini-game on one page, and counts its showings so that only the first play waits for it.</summary>
public abstract class DlgEventGuide<TGuide> : EzDialog<DlgEventGuideView>
    where TGuide : DlgEventGuide<TGuide>
{
    static string CountKey => $"{typeof(TGuide).Name}.ShowCount";

    public static IPromise<TGuide> Show() => EzUI.Show<TGuide>(new DataSource());

    /// <summary>Null when the player has seen the guide before.</summary>
    public static IPromise<TGuide>? ShowIfUnseen() => GetShowCount() == 0 ? Show() : null;

    public static int GetShowCount() => Cookie.GetInt(CountKey, 0);

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        Cookie.SetInt(CountKey, GetShowCount() + 1);
        // Lost to a crash, the count only has the guide shown once more.
        Cookie.SaveBehind();
    }
}
