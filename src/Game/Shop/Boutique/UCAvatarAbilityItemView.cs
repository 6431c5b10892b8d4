/*
 * Holds the icon and labels that UCAvatarAbilityItem fills for one ability.
 */
namespace Velquin.Game;

public sealed class UCAvatarAbilityItemView : EzView
{
    public Sprite icon = null!;
    public Label Name = null!;
    public Label value = null!;
}
