/*
 * Holds the skin dialog's parts, bound by DlgBuildingSkinTemplate and filled by DlgBuildingSkin.
 */
namespace Velquin.Game;

public sealed class DlgBuildingSkinView : EzAnimateView
{
    public Label bldgName = null!;
    public Label skinName = null!;
    public Label ownedMedals = null!;
    public Grid grid = null!;
    public Template skinItem = null!;
}
