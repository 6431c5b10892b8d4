namespace Velquin.Game;

public sealed class UCPanelEmployView : EzView
{
    public SpineRuntimeLoader spineRuntime = null!;
    public Label minerName = null!;
    public Label dps = null!;
    public Label ability = null!;
    public Label price = null!;
    public Sprite priceIcon = null!;
    public Button employButton = null!;
    public StarRating rank = null!;

    /// <summary>On for an offer paid with gold, off for the cookie offer.</summary>
    public ToggleSelector toggleRare = null!;
}
