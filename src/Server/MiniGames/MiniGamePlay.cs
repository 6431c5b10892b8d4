namespace Velquin.Server;

/// <summary>A play that was paid for, with the stats that the player had at its start.</summary>
sealed record MiniGamePlay(string Id, MiniGameType Game, DateTime Start, int AvatarStat, int BonusStat)
{
    public bool IsFinished { get; set; }

    /// <summary>What the play paid, which the time played may have cut.</summary>
    public int Medals { get; set; }

    /// <summary>What its score pays for a play that lasts the game's whole length.</summary>
    public int WholeGameMedals { get; set; }
}
