/*
 * Fills the heading of a quest from its data. QuestPieces.Summary must have bound the widgets
 * before Show is called, and a later Show overwrites the earlier quest.
 */
namespace Velquin.Game;

/// <summary>What heads a quest wherever it is shown: its name, rarity, duration and rewards.</summary>
public sealed class QuestSummaryView
{
    public Sprite icon = null!;
    public Label title = null!;
    public Label requireTime = null!;

    /// <summary>Off when there is a second reward.</summary>
    public ToggleSelector rewardToggle = null!;
    public readonly RewardResourceView reward_1 = new();
    public readonly RewardResourceView reward_2 = new();
    public StarRating rarityMark = null!;

    public void Show(TavernQuestData quest)
    {
        icon.SpriteName = StatIcon.Of(QuestCrew.StatOf(quest));
        title.Text = TypeID.GetItemName(quest.TID);
        requireTime.Text = TimeSpan.FromMinutes(quest.DurationMinute).ToStringM();
        rarityMark.Count = quest.Level;

        var rewards = quest.MissionReward.Items;
        // On means fewer than two rewards, and that hides the second reward's slot.
        rewardToggle.SetToggleValue(rewards.Length < 2);
        // Zip ends with the shorter side: a single reward leaves reward_2 untouched, which doesn't
        // matter because it is hidden, and a third reward would not be shown.
        foreach (var (reward, slot) in rewards.Zip([reward_1, reward_2]))
            (slot.rewardIcon.SpriteName, slot.rewardAmount.Text) = (
                TypeID.GetIconName(reward.ItemTid),
                reward.ItemCount.ToPriceString()
            );
    }

    public sealed class RewardResourceView
    {
        public Sprite rewardIcon = null!;
        public Label rewardAmount = null!;
    }
}
