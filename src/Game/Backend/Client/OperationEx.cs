namespace Velquin.Game;

/// <summary>The ways in which an operation of the player or of a context ends, once its answer has been applied.</summary>
static class OperationEx
{
    /// <summary>Shows the common error box on failure, before the caller's own handlers run.</summary>
    public static T ShowingErrors<T>(this T operation)
        where T : IPromise
    {
        operation.Catch(error => LogEvent.TryShowErrorMessageBox(error));
        return operation;
    }

    /// <summary>
    /// Ends a screen's request, whose failure the operation has reported already. Neither handler runs once the screen is gone.
    /// </summary>
    public static void OnSuccess<T>(
        this IPromise<T> operation,
        Component screen,
        Action<T> onSuccess,
        Action? onFailure = null
    ) =>
        operation.Done(
            value =>
            {
                if (screen.IsAlive())
                    onSuccess(value);
            },
            _ =>
            {
                if (screen.IsAlive())
                    onFailure?.Invoke();
            }
        );

    /// <inheritdoc cref="OnSuccess{T}"/>
    public static void OnSuccess(this IPromise operation, Component screen, Action onSuccess) =>
        operation.Then(() => Promise<bool>.Resolved(true)).OnSuccess(screen, _ => onSuccess());

    /// <summary>Applies an answer, resolves, and only then, after the caller's handlers, announces the change.</summary>
    public static IPromise<TResult> MapThenAnnounce<TAnswer, TResult>(
        this IPromise<TAnswer> request,
        Func<TAnswer, TResult> apply,
        Action<TResult> announce
    )
    {
        var operation = request.Map(apply);
        request.Then(() =>
        {
            if (operation.State == PromiseState.Resolved)
                announce(operation.Value);
        });
        return operation;
    }

    /// <summary>Turns a failure into the result false.</summary>
    public static IPromise<bool> OrFalse(this IPromise<bool> operation)
    {
        var result = new Promise<bool>();
        operation.Then(result.Resolve, _ => result.Resolve(false));
        return result;
    }
}
