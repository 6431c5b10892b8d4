/*
 * Routes pushed messages into the player's data. Four of them update statistics, achievements or
 * quests, and the two completion messages raise a toast instead. OnSubscribeEvents calls this once
 * with the scene's registrar.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

public sealed partial class GameMainScene
{
    static void SubscribePushedMessages(EventListenerRegistrar registrar)
    {
        On(MessageId.kStatisticsChanged, body => App.Player.UpdateStatisticsValues(body));
        On(MessageId.kAchievementComplete, body => Congratulate(body, App.Player.FindAchievemenMissionKind));
        On(MessageId.kAchievementList, body => App.Player.SetAchievementList(body));
        On(MessageId.kAchievementChanged, body => App.Player.UpdateAchievements(body));
        On(MessageId.kDailyQuestList, body => App.Player.SetDailyQuestList(body));
        On(MessageId.kDailyQuestComplete, body => Congratulate(body, App.Player.FindDailyQuestMissionKind));

        void On(string messageId, Action<JObject> handle) => registrar.AddEventListener(messageId, (_, args) =>
            {
                // An event whose body is missing or is no JSON object is dropped here, so handlers
                // never see null.
                if (args.GetValueOrDefault("Body") is JObject body)
                    handle(body);
            });
    }

    static void Congratulate(JObject body, Func<int, MissionContext?> findMission)
    {
        // A missing TID, an unknown mission or one without a kind ends the chain in null, and no
        // toast appears.
        if (body.Value<int?>("TID") is { } tid && findMission(tid)?.GetMissionKind() is { } kind)
            OverlayToastNotice.Push(Localization.Get("TITLE_MISSION_COMPLETE"), $"{kind}");
    }
}
