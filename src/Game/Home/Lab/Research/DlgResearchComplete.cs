/*
 * Shows a ship as it was, then adds the experience once the dialog is open and moves the bar to
 * the result. SetDataSource has to come first, as it finds the ship and makes the figure that the
 * effects are attached to. The texts and the button follow only when the bar has stopped.
 */
namespace Velquin.Game;

/// <summary>Gives a ship that was researched again its point of experience. It cannot be closed until it has.</summary>
public sealed class DlgResearchComplete : EzDialog<DlgResearchCompleteView>
{
    const float kFillSeconds = 0.5f;

    /// <summary>From the ship's base.</summary>
    static readonly Vector2 kShipMiddle = new(0, 85);

    Spaceship m_spaceship = null!;
    SpaceshipContext m_context = null!;

    public static IPromise<DlgResearchComplete> Show(int spaceshipTid) =>
        EzUI.Show<DlgResearchComplete>(new DataSource { ["SpaceshipTid"] = spaceshipTid });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // The ship must be owned already; the research slot opens this dialog only when it has
        // found it.
        m_context = App.Player.FindSpaceship(dataSource.Get<int>("SpaceshipTid"))!;
        m_spaceship = view.ShowShip(m_context);
        view.completeMsg.Text = Localization.Get("TEXT_ADD_EXP_SHIP");
        view.buttonComplete.IsEnabled = false;
    }

    protected override void OnOpened()
    {
        var gain = m_context.AddExp(isFake: false);
        Celebrate("FXUI_rocket_expup", "sfx_reward");
        // A level gained fills the bar to the end; otherwise it stops at the new share, so 30 of
        // 120 gives 0.25.
        var filled = gain.HasLevelUp ? 1 : (float)gain.ExpCur / gain.ExpMax;
        Tween
            .To(this, view.expSlider.Value, filled, kFillSeconds, value => view.expSlider.Value = value)
            .Unscaled()
            .OnComplete(() =>
            {
                if (gain.HasLevelUp)
                    Celebrate("FXUI_rocket_lvup", "sfx_levelup");
                // Puts the bar, filled to the end by a level gained, at its share of the new
                // level.
                view.ShowGrowth(m_context);
                view.buttonComplete.IsEnabled = true;
            });
    }

    void Celebrate(string effect, string sound)
    {
        FxManager.Instance.AttachTo(m_spaceship, effect, kShipMiddle);
        AudioManager.PlaySound(sound);
    }
}
