/*
 * DlgAbilityInfoTemplate sets both fields, and DlgAbilityInfo fills the grid from gridItem.
 */
namespace Velquin.Game;

public sealed class DlgAbilityInfoView : EzAnimateView
{
    public Grid grid = null!;
    public Template gridItem = null!;
}
