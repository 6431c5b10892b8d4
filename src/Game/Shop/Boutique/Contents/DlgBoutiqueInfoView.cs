/*
 * Holds the pieces that DlgBoutiqueInfo fills and the template for its rows.
 */
namespace Velquin.Game;

public sealed class DlgBoutiqueInfoView : EzAnimateView
{
    public Label boutiqueName = null!;
    public Sprite boutiqueBanner = null!;
    public Grid grid = null!;
    public Template listItem = null!;
}
