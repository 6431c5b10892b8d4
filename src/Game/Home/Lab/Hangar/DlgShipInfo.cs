/*
 * Fills the ship view from a SpaceshipContext and offers to fly the ship unless it is the current
 * one. The dialog does not switch ships itself: UI_EQUIP_SHIP closes it with Yes, and
 * UCLabHangarItem then reads Context to do so.
 */
namespace Velquin.Game;

/// <summary>Shows an owned ship. On Yes the opener makes it the current one.</summary>
public sealed class DlgShipInfo : EzDialog<DlgShipInfoView>
{
    Spaceship? m_spaceship;

    public SpaceshipContext Context { get; private set; } = null!;

    public static IPromise<DlgShipInfo> Show(SpaceshipContext context) =>
        EzUI.Show<DlgShipInfo>(new DataSource { ["SpaceshipContext"] = context });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        Context = dataSource.Get<SpaceshipContext>("SpaceshipContext");
        m_spaceship = view.ShowShip(Context);
        view.buttonToggle.SetToggleValue(Context.TID != App.Player.CurrentSpaceshipTID);
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_EQUIP_SHIP, () => Close(DialogResult.Yes));

    protected override void OnDestroy()
    {
        // ShowShip returns the figure to this dialog, which has to destroy it.
        m_spaceship?.Owner.Destroy();
        base.OnDestroy();
    }
}
