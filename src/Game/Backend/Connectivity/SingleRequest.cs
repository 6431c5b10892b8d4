namespace Velquin.Game;

/// <summary>Sends a screen's requests one at a time, under the busy indicator, so that a second tap pays nothing.</summary>
sealed class SingleRequest(Component screen)
{
    public bool IsPending { get; private set; }

    /// <param name="request">Reports its own failure.</param>
    /// <param name="onSuccess">Not called once the screen is gone.</param>
    public void Send<T>(Func<IPromise<T>> request, Action<T>? onSuccess = null)
    {
        if (IsPending)
            return;

        IsPending = true;
        NetWait
            .During(screen, request)
            .Finally(() => IsPending = false)
            .OnSuccess(screen, value => onSuccess?.Invoke(value));
    }
}
