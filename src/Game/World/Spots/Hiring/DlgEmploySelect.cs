/*
 * Offers the miners that a spot can employ and carries a hire through from click to result.
 * SetDataSource adds one panel for each miner; a click comes back through the panel's
 * HandleClickEmploy to Hire, which checks the balance and sends the request. Only a successful
 * response reaches OnHired, where the miner is contracted, the balance updated and the dialog
 * closed with Yes.
 */
namespace Velquin.Game;

/// <summary>A spot's offers, side by side. After a hire it closes with Yes and the miner as its result.</summary>
public sealed class DlgEmploySelect : EzDialog<DlgEmploySelectView>
{
    const string kContextKey = "(SpotContext) context";
    const int kFirstPlanetTid = 21100;

    public string[] spineIdleAnimations = [];
    public Template panelTemplate = null!;

    SpotContext m_spotData = null!;
    bool m_isPlayerFirstHire;

    /// <summary>
    /// Made on first use, because a field initializer cannot refer to this.
    /// </summary>
    SingleRequest Request => field ??= new(this);

    public static IPromise<DlgEmploySelect> Show(SpotContext context) =>
        EzUI.Show<DlgEmploySelect>(new DataSource { [kContextKey] = context });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_spotData = dataSource.Get<SpotContext>(kContextKey);
        var planet = App.Player.CurrentPlanet;
        // Decided once and kept, so that the cookie offer shown as free is also free when Hire
        // comes to pay for it.
        m_isPlayerFirstHire =
            planet.GetEmployedMiners() is [] && planet.TID == kFirstPlanetTid && App.Player.GetExplorerRank() == 1;
        view.question.Text = Localization.Format("UI_HIRE_QUESTION", m_spotData.Row.Index);

        // Shuffled, then taken by offer index, so offers get different entries; there must be at
        // least as many names as employable miners.
        var animations = spineIdleAnimations.ToShuffle();
        foreach (var (index, miner) in m_spotData.FindEmployableMiner().Index())
            AddOffer(miner, index, animations[index]);
        view.grid.Reposition();
        view.UpdateSortOrder(preview: false);
    }

    void AddOffer(MinerContext miner, int index, string animation)
    {
        if (panelTemplate.Instantiate(view.grid.Owner).GetComponent<UCPanelEmploy>() is not { } panel)
            return;
        // Offers 0 and 1 take the gold formula. Offer 2 costs kMinerCookiePrice, or 0 on the first
        // hire.
        BigInteger price =
            index != UCPanelEmploy.kCookieOffer ? PlayerFormula.CalcEmployPrice(m_spotData, miner)
            : m_isPlayerFirstHire ? 0
            : GameDefine.kMinerCookiePrice;
        panel.Owner.Name = $"UCPanelEmploy_{index + 1}";
        panel.SetDataSource(
            new DataSource
            {
                [UCPanelEmploy.kMinerKey] = miner,
                [UCPanelEmploy.kAnimationKey] = animation,
                ["Price"] = price,
                ["Index"] = index,
            }
        );
        panel.HandleClickEmploy = Hire;
    }

    void Hire(MinerContext miner, int index)
    {
        // A second click while the request is out, or while the dialog is closing after a hire,
        // would send another hire.
        if (Request.IsPending || IsClosing)
            return;
        bool useCash = index == UCPanelEmploy.kCookieOffer && !m_isPlayerFirstHire;
        var gold = useCash || m_isPlayerFirstHire ? 0 : PlayerFormula.CalcEmployPrice(m_spotData, miner);
        if (!(useCash ? PlayerError.EnoughCash(GameDefine.kMinerCookiePrice) : PlayerError.EnoughGameMoney(gold)))
            return;

        Request
            .Begin(() => LogEvent.ReqHireMiner(useCash))
            .Done(response => OnHired(miner, gold, response), ReportFailure);
    }

    /// <summary>The offers stay open for another try; a hire that ran out of time has been told of already.</summary>
    void ReportFailure(Exception error)
    {
        if (RequestOutcome.IsOperation(error))
            Lw.Warning(error.Message);
        else
            Lw.Error(error);
    }

    void OnHired(MinerContext miner, BigInteger gold, LogEvent.ReqHireMinerResponse response)
    {
        m_spotData.ContractMiner(miner);
        // Set before Close, so that whoever waits for the dialog finds the miner together with the
        // Yes.
        ResultData = miner;
        // A cookie payment takes its new balance from the response; a gold payment subtracts the
        // amount that Hire worked out before sending.
        if (response.UseCash)
            App.Player.SetCurrencyBalance(response);
        else
            App.Player.UpdateGameMoney(m_spotData, App.Player.GameMoney - gold);
        SendEvent(EventID.ADD_MINER_IN_PLANET, new EventArg { ["MinerContext"] = miner });
        FxManager.Instance.AttachTo(view, "fx_chr_intro", Owner.WorldPosition, world: true);
        AudioManager.PlaySound("sfx_buy");
        Close(DialogResult.Yes);
    }
}
