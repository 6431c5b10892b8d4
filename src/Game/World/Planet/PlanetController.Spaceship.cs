/*
 * Puts up, fades and removes the ship that stands on the planet, and switches the tap target and
 * the ready button beside it. A rebuild runs DestroySpaceship before ShowSpaceship, so
 * PlanetSpaceship holds one ship at most and is null when there is none. The indicator is worked
 * out apart from the ship, from the rules and the player's gold, so a change of money need not
 * rebuild anything.
 */
namespace Velquin.Game;

// The ship under assembly. Only the last opened planet carries one.
public sealed partial class PlanetController
{
    const int kShipTutorialChapter = 600;

    public Spaceship? PlanetSpaceship { get; private set; }

    public void UpdateSpaceshipState()
    {
        DestroySpaceship();
        if (App.Player.CurrentGalaxy.IsLastOpenedPlanet())
            ShowSpaceship(
                Math.Clamp(App.Player.CurrentPlanet.CurrentAssemblyStep, 0, PlanetContext.kAssemblyStepCount - 1)
            );
    }

    /// <summary>Whether the gold pays for the step in hand.</summary>
    public bool MoveToEnoughMoney()
    {
        var planet = App.Player.CurrentPlanet;
        // The price asked for is that of the next step: at step 0 it is the price of step 1.
        return App.Player.GameMoney
            >= PlayerFormula.GetSpaceShipPrice(planet.Row.SpaceshipPrice, planet.CurrentAssemblyStep + 1);
    }

    public void UpdateSpaceshipIndicator()
    {
        bool hasWork = m_rule.CanMoveToNewGalaxy() || m_rule.CanMoveToNewPlanet() || m_rule.CanAssemblySpaceShip();
        SetSpaceshipIndicator(true, hasWork && MoveToEnoughMoney());
    }

    public void SetSpaceshipIndicator(bool ActiveOnlyCollider, bool ActiveInclueLabel)
    {
        if (TutorialManager.IsInstantiate && !TutorialManager.Instance.IsFinishedChapter(kShipTutorialChapter))
            return;
        bool hasShip = !App.Player.CurrentGalaxy.CanMoveNext();
        view.spaceshipIndicator.SetActive(hasShip && ActiveOnlyCollider);
        view.spaceshipReady.SetActive(hasShip && ActiveInclueLabel);
    }

    void SwapSpaceship()
    {
        // At home there is nothing to swap; OnExitHome calls this again after clearing m_isMyStar.
        if (m_isMyStar || PlanetSpaceship is not { CurrentStep: var step })
            return;
        DestroySpaceship();
        ShowSpaceship(step);
        // FadeSpaceship starts from the alpha it finds, so the new ship must be at 0 to fade in.
        PlanetSpaceship?.Spine.Alpha = 0;
        FadeSpaceship(1, kFadeSeconds);
    }

    void ShowSpaceship(int step)
    {
        var row = DataService.Get<SpaceshipData>(App.Player.CurrentSpaceshipTID);
        PlanetSpaceship = AssetService.Instantiate(row.Prefab, view.spaceshipLocation)?.GetComponent<Spaceship>();
        PlanetSpaceship?.UpdateStatus(row.Skin, step, isPlayAni: false);
    }

    void DestroySpaceship()
    {
        PlanetSpaceship?.Owner.Destroy();
        PlanetSpaceship = null;
    }

    void FadeSpaceship(float alpha, float duration)
    {
        if (PlanetSpaceship?.Spine is not { } spine)
            return;
        // A fade still running would go on writing the same alpha.
        Tween.KillAll(spine);
        TweenEx.FadeTo(spine, spine.Alpha, alpha, duration, Ease.OutQuad);
    }
}
