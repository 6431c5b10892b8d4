namespace Velquin.Game;

/// <summary>Sends a screen's requests one at a time, under the busy indicator, so that a second tap pays nothing.</summary>
sealed class SingleRequest(Component screen)
{
    public bool IsPending { get; private set; }

    /// <param name="request">Reports its own failure.</param>
    /// <param name="onSuccess">Not called once the screen is gone.</param>
    public void Send<T>(Func<IPromise<T>> request, Action<T>? onSuccess = null)
    {
        if (!IsPending)
            Begin(request).OnSuccess(screen, value => onSuccess?.Invoke(value));
    }

    /// <summary>For an answer that must be applied even if the screen is gone. Check <see cref="IsPending"/> first.</summary>
    public IPromise<T> Begin<T>(Func<IPromise<T>> request)
    {
        IsPending = true;
        return NetWait.During(screen, request).Finally(() => IsPending = false);
    }
}
