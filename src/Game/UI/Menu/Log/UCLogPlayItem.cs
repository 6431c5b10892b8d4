/*
 * Fills one record row: SetDataSource sets its name, icon, title and value, and UpdateUI
 * afterwards replaces the value alone.
 */
namespace Velquin.Game;

/// <summary>One counter or best of the log.</summary>
public sealed class UCLogPlayItem : EzViewController<UCLogPlayItemView>
{
    public const string kGalaxyLog = "icon_menu_planet";
    public const string kAlienLog = "icon_menu_alien";
    public const string kMystarLog = "icon_menu_mystar";

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var key = dataSource.Get<string>("StringKey");
        Owner.Name = key;
        // The number is the group that PageLog worked out from the record's index.
        view.playIcon.SpriteName = dataSource.Get<int>("Icon") switch
        {
            0 => kGalaxyLog,
            1 => kAlienLog,
            2 => kMystarLog,
            _ => null,
        };
        // The key GET_GOLD_TOTAL looks up LOG_GET_GOLD_TOTAL_TITLE.
        view.playTitle.Text = Localization.Get($"LOG_{key}_TITLE");
        UpdateUI(dataSource.Get<string>("StringValue"));
    }

    public void UpdateUI(string value) => view.playValue.Text = value;
}
