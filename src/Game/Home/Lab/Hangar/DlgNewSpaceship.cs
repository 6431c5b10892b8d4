/*
 * Shows the new ship's figure, name, set and bonus. SetDataSource looks the ship up by the TID
 * that Show passed and creates the figure at view.SpinePos, the node that the opening animation
 * moves. The hangar button's event closes the dialog with Yes.
 */
namespace Velquin.Game;

/// <summary>Presents a ship that has just joined the hangar. Yes means that the player wants to go there.</summary>
public sealed class DlgNewSpaceship : EzDialog<DlgNewSpaceshipView>
{
    Spaceship? m_spaceship;

    public static IPromise<DlgNewSpaceship> Show(int spaceshipTid) =>
        EzUI.Show<DlgNewSpaceship>(new DataSource { ["TID"] = spaceshipTid });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // The ship must have been added to the player before Show is called.
        var ship = App.Player.FindSpaceship(dataSource.Get<int>("TID"))!;
        m_spaceship = ShipDisplay.CreateFigure(view.SpinePos, ship, view);
        view.shipName.Text = TypeID.GetItemName(ship.TID);
        view.shipSetName.Text = ShipDisplay.SetNameOf(ship);
        view.shipEffect_1.Text = ShipDisplay.BonusOf(ship);
        AudioManager.PlaySound("sfx_whoosh");
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_MOVE_TO_HANGAR, () => Close(DialogResult.Yes));

    protected override void OnOpened() => AudioManager.PlaySound("sfx_fanfare");

    protected override void OnDestroy()
    {
        // Null if no data was ever set.
        m_spaceship?.Owner.Destroy();
        base.OnDestroy();
    }
}
