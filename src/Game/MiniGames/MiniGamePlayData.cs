using R3;

namespace Velquin.Game;

/// <summary>The record of one mini-game play.</summary>
public sealed class MiniGamePlayData()
{
    const float kFallbackGameTime = 60;

    public MiniGamePlayData(MiniGameType gameType, string gameId, int avatarStatValue, int bonusStatValue)
        : this()
    {
        GameType = gameType;
        GameId = gameId;
        AvatarStat = avatarStatValue;
        BonusStat = bonusStatValue;
        RemainTime.Value = BaseGameTime = GameDefine.IsLoaded() ? GameTimeOf(gameType) : kFallbackGameTime;
    }

    public ReactiveProperty<long> BaseScore { get; } = new();

    /// <summary>The game's clock, in seconds.</summary>
    public ReactiveProperty<float> RemainTime { get; } = new();

    public int MaxCombo { get; set; }
    public int FreeHitCount { get; set; }
    public int BranchHitCount { get; set; }
    public MiniGameType GameType { get; } = MiniGameType.Undefined;

    /// <summary>The server's id of this play.</summary>
    public string GameId { get; } = "";

    /// <summary>The clock's starting value.</summary>
    public float BaseGameTime { get; }

    public int AvatarStat { get; }

    /// <summary>What the player's creatures add to the avatar's stat.</summary>
    public int BonusStat { get; }

    public int TotalStat => AvatarStat + BonusStat;
    public long BonusScore => MiniGameScoring.GetBonusScore(BaseScore.Value, TotalStat);
    public long TotalScore => BaseScore.Value + BonusScore;

    /// <summary>Not reset with the game's statics: what is compiled stays compiled for the process's life.</summary>
    static int s_warmedUp;

    /// <summary>
    /// Has a play's clock and score subscribed to and set once on the thread pool, so that the runtime compiles the
    /// reactive library's code over their numbers there: the first mini-game's start compiled 45 of its methods in its
    /// own frame, some 4 ms. Call it as a mini-game is coming.
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref s_warmedUp, 1) == 1)
            return;
        Task.Run(() =>
        {
            try
            {
                var play = new MiniGamePlayData();
                using (play.RemainTime.Subscribe(_ => { }))
                using (play.BaseScore.Subscribe(_ => { }))
                    (play.RemainTime.Value, play.BaseScore.Value) = (1, 1);
            }
            catch (Exception error)
            {
                BackgroundWork.Post(() => EngineLog.Exception(error));
            }
        });
    }

    static float GameTimeOf(MiniGameType gameType) =>
        gameType switch
        {
            MiniGameType.Combat => GameDefine.kMiniGameCombatGameTime,
            MiniGameType.Labor => GameDefine.kMiniGameLaborGameTime,
            MiniGameType.Tech => GameDefine.kMiniGameTechGameTime,
            MiniGameType.Vital => GameDefine.kMiniGameVitalGameTime,
            _ => kFallbackGameTime,
        };
}
