namespace Velquin.Server;

/// <summary>A play that was paid for, with the stats that the player had at its start.</summary>
sealed record MiniGamePlay(string Id, MiniGameType Game, DateTime Start, int AvatarStat, int BonusStat)
{
    public bool IsFinished { get; set; }
}
