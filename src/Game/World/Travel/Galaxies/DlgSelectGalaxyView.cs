/*
 * Holds the trip count, list and card template that DlgSelectGalaxy fills.
 */
namespace Velquin.Game;

public sealed class DlgSelectGalaxyView : EzAnimateView
{
    public Label galaxyMoveCount = null!;
    public ScrollView scroll = null!;
    public Grid grid = null!;
    public Template prefabItem = null!;
}
