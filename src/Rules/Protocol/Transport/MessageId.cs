namespace Protocol;

/// <summary>The pushed script messages. The game raises each as the event of the same name.</summary>
public static class MessageId
{
    public const string kVersionInfo = "MSGID_VERSION_INFO";
    public const string kStatisticsChanged = "MSGID_STATISTICS_CHANGED";
    public const string kAchievementComplete = "MSGID_ACHIEVEMENT_COMPLETE";
    public const string kAchievementList = "MSGID_ACHIEVEMENT_LIST";
    public const string kAchievementChanged = "MSGID_ACHIEVEMENT_CHANGED";
    public const string kDailyQuestList = "MSGID_DAILY_QUEST_LIST";
    public const string kDailyQuestComplete = "MSGID_DAILY_QUEST_COMPLETE";
    public const string kNewMailArrived = "MSGID_NEW_MAIL_ARRIVED";

    /// <summary>Another player has asked for this one's friendship. The body is the receiver's friend lists.</summary>
    public const string kFriendInvitation = "MSGID_FRIEND_INVITATION";
}
