namespace Velquin.Game;

static class StarVisit
{
    /// <summary>Whether friend and leaderboard rows show their visit buttons. A visit needs the home star's screen.</summary>
    public const bool kIsOffered = false;
}
