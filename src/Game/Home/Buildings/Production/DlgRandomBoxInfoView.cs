/*
 * Holds the random box dialog's parts, which its template binds during the build.
 */
namespace Velquin.Game;

public sealed class DlgRandomBoxInfoView : EzAnimateView
{
    public Sprite boxIcon = null!;
    public Label boxName = null!;
    public Grid grid = null!;
    public Template boxInfoItem = null!;
}
