namespace Velquin.Game;

/// <summary>
/// Raises its event in every frame in which no request holds the screen. A step can wait for that where the request's
/// own event might come too soon, or never.
/// </summary>
sealed class TutorialIdleSignal : Component
{
    public const string kEventID = "TUTO_IDLE";

    protected override void OnUpdate()
    {
        if (InputBlock.IsOff() && !NetWait.IsActive())
            EventService.SendEvent(this, kEventID);
    }
}
