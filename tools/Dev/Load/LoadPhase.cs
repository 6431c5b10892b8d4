namespace Velquin.Dev;

enum LoadPhase
{
    WarmingUp,
    Measuring,
    Killed,
}
