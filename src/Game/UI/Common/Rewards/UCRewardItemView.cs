/*
 * Holds the icon, name and count of one reward card.
 */
namespace Velquin.Game;

public sealed class UCRewardItemView : EzView
{
    public Sprite rewardIcon = null!;
    public Label rewardName = null!;
    public Label rewardCount = null!;
}
