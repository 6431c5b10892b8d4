/*
 * Loads the daily quests and achievements, and claims an achievement's reward. The list is applied
 * while its response is being built, so App.Player is already up to date when the caller's handler
 * runs.
 */
namespace Velquin.Game;

// Daily quests and achievements.
public static partial class LogEvent
{
    /// <summary>Unlike the other wrappers, writes its answer straight into the player.</summary>
    public static IPromise<ReqMissionListResponse> ReqMissionList() =>
        Event("ReqMissionList").Ask(data => new ReqMissionListResponse(data));

    public static IPromise<ReqAchievementRewardResponse> ReqAchievementReward(int missionTid) =>
        Event("ReqAchievementReward")
            .SetEventAttribute("MissionTID", missionTid)
            .Ask(data => new ReqAchievementRewardResponse(data));

    public sealed class ReqMissionListResponse
    {
        public ReqMissionListResponse(ScriptData data)
        {
            var player = App.Player;
            // Without a logged-in player both lists are dropped and IsUpdated stays false. The
            // promise still resolves, so callers must check that flag.
            if (!player.IsLoggedIn)
            {
                Log.Warning("Player not loggedIn");
                return;
            }
            player.SetDailyQuestList(data.Child("DailyQuest").Json);
            player.SetAchievementList(data.Child("Achievement").Json);
            IsUpdated = true;
        }

        public bool IsUpdated { get; }
    }

    public sealed class ReqAchievementRewardResponse(ScriptData data) : CurrencyResponse(data);
}
