/*
 * The part that dialogs about an owned ship share. ShowShip sets everything up, with the figure,
 * and ShowGrowth can be called again alone when the experience has changed.
 */
namespace Velquin.Game;

/// <summary>A dialog's view that shows an owned ship with its level and its bonus.</summary>
public abstract class ShipDetailsView : EzAnimateView
{
    public SceneObject spineLocation = null!;
    public Label shipName = null!;
    public Label setName = null!;
    public Label shipLv = null!;
    public Label shipExp = null!;
    public ProgressBar expSlider = null!;
    public Label shipEffect = null!;

    /// <returns>The ship's figure.</returns>
    public Spaceship ShowShip(SpaceshipContext ship)
    {
        shipName.Text = TypeID.GetItemName(ship.TID);
        setName.Text = ShipDisplay.SetNameOf(ship);
        ShowGrowth(ship);
        return ShipDisplay.CreateFigure(spineLocation, ship, this);
    }

    public void ShowGrowth(SpaceshipContext ship)
    {
        shipLv.Text = $"Lv.{ship.Level}";
        shipExp.Text = $"{ship.Exp}/{ship.ExpMax}";
        // The cast comes before the division and keeps the fraction: 30 of 120 sets the bar to
        // 0.25.
        expSlider.Value = (float)ship.Exp / ship.ExpMax;
        shipEffect.Text = ShipDisplay.BonusOf(ship);
    }
}
