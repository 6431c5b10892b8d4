/*
 * Fills one card of the galaxy choice and reports a click on it. SetDataSource reads the galaxy
 * and the escape flag, then shows planets, lock and estimated points. OnClick reports at once
 * after a clear, but in an escape it first asks through DlgEscape. The report is an event, which
 * DlgSelectGalaxy answers by closing.
 */
namespace Velquin.Game;

/// <summary>One galaxy in the choice. Its button is hidden while it is locked.</summary>
public sealed class UCSelectGalaxyPanel : EzViewController<UCSelectGalaxyPanelView>
{
    // Between these two chapters the tutorial leads to a galaxy that would still be locked.
    const int kChapterBeforeNature = 1800;
    const int kChapterOfNature = 1900;

    /// <summary>
    /// Kept from the data source, because OnClick needs it long after the card was filled.
    /// </summary>
    bool m_isEscape;

    public int GalaxyTID { get; private set; }

    /// <summary>
    /// True only for the nature galaxy between the two chapters. IsInstantiate is checked before
    /// Instance is touched, and GalaxyTID must be set first.
    /// </summary>
    bool IsTutorialTarget =>
        GalaxyTID == TypeID.NatureGalaxy
        && TutorialManager.IsInstantiate
        && TutorialManager.Instance.IsFinishedChapter(kChapterBeforeNature)
        && !TutorialManager.Instance.IsFinishedChapter(kChapterOfNature);

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_isEscape = dataSource.Get<bool>("IsEscape");
        var galaxy = dataSource.Get<GalaxyContext>("GalaxyContext");
        GalaxyTID = galaxy.TID;
        // Without a table row there is no requirement or estimate to show, so the card is left as
        // its template made it.
        if (galaxy.GetTableData() is not { } row)
        {
            Lw.Error("Data not found. {0}", TypeID.GetItemName(GalaxyTID));
            return;
        }
        view.galaxyIcon.SpriteName = TypeID.GetIconName(GalaxyTID);
        view.galaxyLabel.Text = TypeID.GetItemName(GalaxyTID);
        ShowPlanets(galaxy.GetBelongToPlanetTids());
        // Opens at the required number of moves, not one later: with a requirement of 3, a count
        // of 2 shows the lock and 3 the button. The tutorial target is open whatever the count.
        view.buttonToggle.SetToggleValue(IsTutorialTarget || App.Player.GalaxyMoveCount >= row.ReqReentry);
        view.lockText.Text = Localization.Format("UI_GALAXY_REQUIRE_COUNT", row.ReqReentry);

        // The bonus is worked out from the base points and the player's total perk rate, and the
        // card shows the sum. Base 1200 with bonus 300 is shown as 1500 with the culture's group
        // separator.
        var points = PlayerFormula.GetExplorationResultBasePoint(galaxy);
        var bonus = Formulas.GetExplorationResultBonusPoint(
            points,
            PerkManager.GetTotalValue<AbilityKindAddExplorationBonusRate>()
        );
        view.estimateRP.Text = $"{points + bonus:N0}";
    }

    public void OnClick()
    {
        if (!m_isEscape)
            ReportChoice();
        else
            DlgEscape
                .Show()
                .Done(escape =>
                {
                    if (escape.Result == DialogResult.Yes)
                        ReportChoice();
                    else
                        Lw.Debug("Chose not to move");
                });
    }

    void ShowPlanets(int[] tids)
    {
        // TIDs and icons are paired by position, so a differing count leaves the template's
        // unvisited icons in place.
        if (tids.Length != view.planetIcons.Length)
            return;
        // A planet shows its own icon only once it is in the player's PlanetMap.
        foreach (var (tid, icon) in tids.Zip(view.planetIcons))
            icon.SpriteName = App.Player.PlanetMap.ContainsKey(tid)
                ? TypeID.GetIconName(tid)
                : view.NonVisitPlanetIconName;
    }

    void ReportChoice() =>
        SendEvent(EventID.UI_SELECT_GALAXY, new EventArg { ["GalaxyTID"] = GalaxyTID, ["IsEscape"] = m_isEscape });
}
