namespace Velquin.Game;

// The achievements that are a plain count. Each class name is also the key of its text.

public sealed class MissionKindMinerHire : MissionKind;

public sealed class MissionKindCreatureHire : MissionKind;

public sealed class MissionKindCreatureCombat : MissionKind;

public sealed class MissionKindCreatureLabor : MissionKind;

public sealed class MissionKindCreatureTech : MissionKind;

public sealed class MissionKindCreatureVital : MissionKind;

public sealed class MissionKindQuestClear : MissionKind;

public sealed class MissionKindFriendsReward : MissionKind;

public sealed class MissionKindSpaceshipResearch : MissionKind;
