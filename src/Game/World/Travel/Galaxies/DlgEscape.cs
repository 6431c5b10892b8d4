/*
 * Offers the escape points and grants them after an advert. SetDataSource finds the advert service
 * and shows the points. The button then runs one chain: advert, request to the server, new
 * balance, and Yes.
 */
namespace Velquin.Game;

/// <summary>Pays research points for the planets behind a player who gives a galaxy up. Yes means they were granted.</summary>
public sealed class DlgEscape : EzDialog<DlgEscapeView>
{
    AdMobService? m_adMobService;
    int m_rpValue;
    bool m_isBusy;

    public static IPromise<DlgEscape> Show() => EzUI.Show<DlgEscape>([]);

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_adMobService = Stage.Find<AdMobService>();
        if (m_adMobService is null)
        {
            Lw.Error("AdMobService not found.");
            Close();
            return;
        }
        m_rpValue = PlayerFormula.GetEscapeExplorationPoint();
        view.rpValue.Text = m_rpValue.ToPriceString();
    }

    public void OnClickAdButton()
    {
        if (m_adMobService is null)
        {
            DlgMessageBox.Show("ERR_AD_NOT_LOADED");
            return;
        }
        // One chain at a time: the flag is set before the advert and cleared by the last Finally,
        // on failure too.
        if (m_isBusy)
            return;
        m_isBusy = true;
        Mixer.IsPaused = true;
        // Where there is no advert to show, the player escapes without one.
        var earned = m_adMobService.CanShow() ? m_adMobService.Show() : Promise<bool>.Resolved(true);
        // Sound returns as soon as the advert is over, before the claim. An advert that earns
        // nothing skips the claim and leaves the dialog open for another try.
        earned
            .Finally(() => Mixer.IsPaused = false)
            .Then(isEarned => isEarned ? ClaimPoints() : Promise.Resolved())
            .Finally(() => m_isBusy = false)
            .Done(onRejected: error => LogEvent.TryShowErrorMessageBox(error));
    }

    IPromise ClaimPoints() =>
        NetWait
            .During(this, () => LogEvent.ReqAddEscapeRp(App.Player.CurrentGalaxyTID, App.Player.CurrentPlanetTID))
            .Then(response =>
            {
                // The balance comes from the server's answer and is not added up here.
                App.Player.SetCurrencyBalance(response);
                Close(DialogResult.Yes);
            });
}
