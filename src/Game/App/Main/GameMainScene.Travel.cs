/*
 * Runs the journeys between planets and galaxies. A dialog's answer leads to SetOff, which blocks
 * input and starts a routine; the routine takes off, moves the player once the screen is covered,
 * plays the flight, lands and ends in Arrive, which lifts the block and backs up. Escape takes a
 * shorter way, moving the player at once and then showing its overlay. Each InputBlock.On needs
 * its Off from the same caller, or the scene stays blocked.
 */
using System.Collections;

namespace Velquin.Game;

public sealed partial class GameMainScene
{
    /// <summary>A galaxy that has been cleared more often has no planets left to reveal.</summary>
    const int kLastClearWithNewPlanets = 6;
    const double kWelcomeSeconds = 3;

    /// <summary>The journey has been paid for, but the player is still where it began.</summary>
    bool m_isTakingOff;

    static void FollowNavigation(EventArg args)
    {
        // The chosen icon may be several planets away, so the direction alone does not say where to go.
        if (args.Get<TweenDirection>("TweenDirection") != TweenDirection.None)
            App.Player.MoveToPlanet(args.Get<int>("Index"));
    }

    /// <summary>
    /// Called when the galaxy changes, by journey or by escape. A move between planets keeps the
    /// miners' perks.
    /// </summary>
    static void LeaveMinersBehind() => PerkManager.ClearBy(PerkOwnerType.Miner);

    void OnSpaceshipClick()
    {
        if (rule.CanMoveToNewGalaxy())
            GlaxyMoveDialogShow();
        else
            ShowAssemblyDialog();
    }

    void OnTutorialInfoShip()
    {
        var planet = App.Player.CurrentPlanet;
        // Gives the player the price of the next assembly step before the dialog opens: at step 2,
        // the price of step 3.
        App.Player.AddGameMoney(
            this,
            PlayerFormula.GetSpaceShipPrice(planet.Row.SpaceshipPrice, planet.CurrentAssemblyStep + 1)
        );
        ShowAssemblyDialog();
    }

    void ShowAssemblyDialog() =>
        DlgMovePlanet
            .Show(null, null, null)
            .Done(dialog =>
            {
                if (dialog.Result != DialogResult.Yes)
                    return;
                // Asked again as the dialog closes, since what was done inside it may have made a
                // journey possible. If neither rule allows one, nothing happens.
                if (rule.CanMoveToNewGalaxy())
                    GlaxyMoveDialogShow();
                else if (rule.CanMoveToNewPlanet())
                    SetOff(CoMoveToNewPlanet());
            });

    void GlaxyMoveDialogShow() =>
        DlgMoveGalaxy
            .Show()
            .Done(dialog =>
            {
                // Cancel passes the player on to the HUD's cash button event; other results just
                // close the dialog.
                if (dialog.Result == DialogResult.Yes)
                    SetOff(CoMoveToNewGalaxy(dialog.GalaxyTID));
                else if (dialog.Result == DialogResult.Cancel)
                    SendEvent(EventID.UI_HUD_ADD_CASH_CLICK);
            });

    /// <summary>
    /// The assembly steps are cleared now, while the player is moved only after the take-off. A
    /// save between the two would hold the loss without the new place, which is why quitting goes
    /// through CoAwaitDeparture.
    /// </summary>
    void SetOff(IEnumerator journey)
    {
        InputBlock.On(this);
        StartRoutine(journey);
        App.Player.ResetSpaceShipAssemblyStep();
    }

    IEnumerator CoMoveToNewPlanet()
    {
        // The welcome of the planet being left may still be showing.
        planetEnterView.SetActive(false);
        SendEvent(EventID.MOVE_PLANET_BEGAN);
        yield return CoTakeOff();
        // The next planet has to be added before the player can be moved to it. Both happen under
        // the cover that CoTakeOff leaves.
        App.Player.AddNextPlanet();
        App.Player.MoveToNextPlanet();
        yield return overlayScene.CoAnimate(SpaceshipAnimType.MovePlanet);
        yield return CoLand();
        Arrive(EventID.MOVE_PLANET_ENDED);
    }

    IEnumerator CoMoveToNewGalaxy(int galaxyTID)
    {
        SendEvent(EventID.MOVE_GALAXY_BEGAN);
        yield return CoTakeOff();
        var galaxy = App.Player.MoveToGalaxy(galaxyTID, isEscape: false);
        yield return overlayScene.CoAnimate(SpaceshipAnimType.MoveGalaxy);
        LeaveMinersBehind();
        yield return CoLand();
        // The bound is inclusive: a CompleteCount of 6 still announces new planets, 7 does not.
        if (galaxy.CompleteCount <= kLastClearWithNewPlanets)
            OverlayToastNotice.Push(
                Localization.Get("IS_EXIST_NEW_PLANET_TITLE"),
                Localization.Get("IS_EXIST_NEW_PLANET_TEXT")
            );
        Arrive(EventID.MOVE_GALAXY_ENDED);
    }

    /// <summary>Ends with the screen covered.</summary>
    IEnumerator CoTakeOff()
    {
        // Stays true until the screen is covered, so that CoAwaitDeparture can hold back the
        // backup on quitting.
        m_isTakingOff = true;
        yield return new WaitForSpineAnimation(planetController.PlanetSpaceship?.Spine, "start");
        overlayScene.SetActive(true);
        yield return overlayScene.CoFadeIn();
        m_isTakingOff = false;
    }

    /// <summary>A launch is paid for before its dialog closes, and must not be saved without its journey.</summary>
    IEnumerator CoAwaitDeparture()
    {
        // Waits through a take-off, and also while the top dialog is closing, when the journey may
        // not have begun yet. With game time stopped neither would move on, so the wait ends at
        // once instead of hanging the quit.
        while (Time.Scale > 0 && (m_isTakingOff || EzDialogStack.GetRuntimeStack().Top is { IsClosing: true }))
            yield return null;
    }

    IEnumerator CoLand()
    {
        // Collected while the cover is still up, so that a hitch falls where nothing is seen to
        // move.
        Application.CollectGarbage();
        yield return overlayScene.CoFadeOut();
        overlayScene.SetActive(false);
        // Input stays blocked meanwhile, because Arrive comes after it: a first visit adds the
        // three seconds of the welcome.
        yield return CoTryPlayPlanetEnterText();
    }

    void Arrive(string endedEvent)
    {
        SendEvent(endedEvent);
        LogEvent.ReportDiscoverPlanet(App.Player.CurrentPlanetTID).Done();
        SendEvent(EventID.UPDATE_GOAL_UI);
        InputBlock.Off(this);
        // Comes last, so that the snapshot holds the new place.
        App.Player.RemoteBackupSnapshot();
    }

    IEnumerator CoTryPlayPlanetEnterText()
    {
        var planet = App.Player.CurrentPlanet;
        if (planet.IsShownWelcomeText())
            yield break;
        // Marked before it is shown, so a welcome cut short does not come back on the next visit
        // or session.
        planet.SaveShownWelcomeText();
        planetEnterView.SetName(planet.GetName());
        planetEnterView.SetActive(true);
        yield return Wait.Seconds(kWelcomeSeconds);
        planetEnterView.SetActive(false);
    }

    void OfferEscape() =>
        DlgSelectGalaxy
            .Show(true)
            .Done(dialog =>
            {
                if (dialog.Result == DialogResult.Yes)
                    Escape(dialog.GalaxyTID);
            });

    /// <summary>
    /// Runs without a pause up to the overlay, so the move and its backup are already made when the
    /// overlay shows. Only the ended event and the release of input wait for the overlay to finish.
    /// </summary>
    void Escape(int galaxyTID)
    {
        App.Player.ResetSpaceShipAssemblyStep();
        SendEvent(EventID.MOVE_GALAXY_BEGAN);
        InputBlock.On(this);
        App.Player.MoveToGalaxy(galaxyTID, isEscape: true);
        LeaveMinersBehind();
        Application.CollectGarbage();
        App.Player.RemoteBackupSnapshot();
        OverlayEscape
            .Show()
            .Done(() =>
            {
                SendEvent(EventID.MOVE_GALAXY_ENDED);
                InputBlock.Off(this);
            });
    }
}
