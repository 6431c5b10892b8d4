namespace Velquin.Dev;

enum LoadPhase
{
    WarmingUp,
    Measuring,

    /// <summary>No new invitations, so that those on their way can arrive before a server is killed.</summary>
    Settling,
    Killed,
    Done,
}
