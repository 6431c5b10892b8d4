namespace Velquin.Game;

/// <summary>Counts down to the end of a game's event. An event without an end leaves the tracker alone.</summary>
public sealed class MiniGameAvailableTimer : VObjectBehaviour
{
    public MiniGameType gameType = MiniGameType.Undefined;
    public UITimeTracker timeTracker = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!PropertyManager.IsInstantiate)
            return;
        var running = PropertyManager.Instance.PropertySet.MiniGameEvents?.Items.FirstOrDefault(item =>
            item.GetGameType() == gameType && item.IsOpen(Clock.UtcNow)
        );
        if (running is { Duration: > 0 })
            timeTracker.SetTargetTimeUtc(running.StartTimeUTC.AddDays(running.Duration));
    }
}
