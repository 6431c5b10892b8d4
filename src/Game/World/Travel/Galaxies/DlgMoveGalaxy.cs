/*
 * Settles a cleared galaxy. SetDataSource shows the ship, the points and both prices, and a click
 * on either price leads through AskForGalaxy to the choice of the next galaxy. Only then does
 * OnGalaxySelected send the request, and payment and the Yes wait for its success. The public
 * properties carry the outcome to whoever reads the result.
 */
namespace Velquin.Game;

/// <summary>
/// A galaxy is cleared: the player pays the launch in gold, or in cookies for twice the research points, and picks the
/// next. Yes means fly to <see cref="GalaxyTID"/>; Cancel means the player wants the cookie shop.
/// </summary>
public sealed class DlgMoveGalaxy : EzDialog<DlgMoveGalaxyView>
{
    /// <summary>
    /// Worked out once in ShowPrices, then used for the label, the check and the charge, so the
    /// three agree.
    /// </summary>
    BigInteger m_goldPrice;
    Spaceship m_spaceship = null!;

    /// <summary>
    /// Set before the galaxy is picked, so it says something only together with a Yes.
    /// </summary>
    public bool IsDoubleBonus { get; private set; }
    /// <summary>
    /// Stays 0 until the server has accepted the request.
    /// </summary>
    public int GalaxyTID { get; private set; }

    /// <summary>Before any doubling, which is the server's to do.</summary>
    public long TotalRp { get; private set; }

    public static IPromise<DlgMoveGalaxy> Show() =>
        EzUI.Show<DlgMoveGalaxy>(
            new DataSource
            {
                ["GalaxyContext"] = App.Player.CurrentGalaxy,
                ["SpaceshipContext"] = App.Player.GetCurrentSpaceship(),
            }
        );

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var galaxy = dataSource.Get<GalaxyContext>("GalaxyContext");
        (view.galaxyIcon.SpriteName, view.galaxyName.Text) = (galaxy.GetIcon(), TypeID.GetItemName(galaxy.TID));
        ShowShip(dataSource.Get<SpaceshipContext>("SpaceshipContext").Row);
        ShowPoints();
        ShowPrices();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_MOVE_GALAXY_NORMAL, MoveByGold);
        registrar.AddEventListener(EventID.UI_MOVE_GALAXY_DOUBLE, MoveByCookies);
    }

    protected override void OnOpened()
    {
        AudioManager.PlaySound("sfx_fanfare");
        SendEvent(EventID.DLG_MOVE_GALAXY_OPENED);
    }

    protected override void OnClosing() => SendEvent(EventID.DLG_MOVE_GALAXY_CLOSING);

    void ShowShip(SpaceshipData ship)
    {
        m_spaceship = AssetService.Instantiate(ship.Prefab, view.shipSpine)!.GetComponent<Spaceship>()!;
        // Shown as it looks at the launch step, with every timed step behind it.
        m_spaceship.UpdateStatusForUI(ship.Skin, DlgMovePlanet.kLaunchStep);
        view.UpdateSortOrder(preview: false);
        view.shipName.Text = TypeID.GetItemName(ship.TID);
    }

    void ShowPoints()
    {
        var (basePoints, bonus) = (
            PlayerFormula.GetExplorationResultBasePoint(),
            PlayerFormula.GetExplorationResultBonusPoint()
        );
        // A base of 100 and a bonus of 20 give 120, and the doubled label reads 240. The request
        // sends 120 along with useCash.
        TotalRp = basePoints + bonus;
        view.expBase.Text = $"+{basePoints:N0}";
        view.expBonus.Text = $"+{bonus:N0}";
        view.expTotal.Text = $"+{TotalRp:N0}";
        view.expTotal2X.Text = $"+{2 * TotalRp:N0}";
    }

    void ShowPrices()
    {
        view.cookieCost.Text = GameDefine.kPriceDoubleResult.ToPriceString();
        // Too few cookies only turn the price red. The button is left alone, because a tap then
        // offers the way to the shop.
        if (!PlayerError.EnoughCash(GameDefine.kPriceDoubleResult, silent: true))
            view.cookieCost.Colour = Colour.Rgb(0xFF0000);

        var planet = App.Player.CurrentPlanet;
        // The same formula as in the ship dialog, again counting the step from 1.
        m_goldPrice = PlayerFormula.GetSpaceShipPrice(planet.Row.SpaceshipPrice, planet.CurrentAssemblyStep + 1);
        view.goldCost.Text = m_goldPrice.ToShortString(smartTrim: true);
        var shortfall = m_goldPrice - App.Player.GameMoney;
        // Unlike the cookie button, this one is disabled when the player is short, and the missing
        // amount is shown instead.
        view.buttonMoveByGold.IsEnabled = shortfall <= 0;
        view.goldShortfall.SetActive(shortfall > 0);
        view.goldShortfall.Text = Localization.Format("UI_SHIP_NEED_GOLD", shortfall.ToShortString(smartTrim: true));
    }

    void MoveByGold()
    {
        if (PlayerError.EnoughGameMoney(m_goldPrice))
            AskForGalaxy(useCash: false);
    }

    void MoveByCookies()
    {
        if (PlayerError.EnoughCash(GameDefine.kPriceDoubleResult, silent: true))
            AskForGalaxy(useCash: true);
        else
            DlgMessageBox
                .Show("MOVE_TO_COOKIE_SHOP", MessageBoxType.YesNo)
                .Done(question =>
                {
                    // Any other answer leaves this dialog open, so the player can still pay in
                    // gold.
                    if (question.Result == DialogResult.Yes)
                        Close(DialogResult.Cancel);
                });
    }

    /// <summary>
    /// Nothing has been paid at this point, so backing out of the choice closes with No and costs
    /// nothing.
    /// </summary>
    void AskForGalaxy(bool useCash)
    {
        IsDoubleBonus = useCash;
        DlgSelectGalaxy
            .Show(isEscape: false)
            .Done(choice =>
            {
                if (choice.Result == DialogResult.Yes)
                    OnGalaxySelected(choice.GalaxyTID, useCash);
                else
                    Close(DialogResult.No);
            });
    }

    /// <summary>
    /// The request goes first and the gold is taken in its success handler, so a failed request
    /// costs no gold and ends in No with an error message.
    /// </summary>
    void OnGalaxySelected(int selectedGalaxyTID, bool useCash) =>
        NetWait
            .During(this, () => LogEvent.ReqClearGalaxy(App.Player.CurrentGalaxyTID, TotalRp, useCash))
            .Done(
                response =>
                {
                    if (!useCash)
                        App.Player.SubGameMoney(this, m_goldPrice);
                    App.Player.SetCurrencyBalance(response);
                    // Set before Close, so that the galaxy is there when the Yes is handled.
                    GalaxyTID = selectedGalaxyTID;
                    Close(DialogResult.Yes);
                },
                error =>
                {
                    Close(DialogResult.No);
                    LogEvent.TryShowErrorMessageBox(error);
                }
            );
}
