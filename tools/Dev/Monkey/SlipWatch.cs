using System.Runtime.ExceptionServices;

namespace Velquin.Dev;

/// <summary>
/// Notices the exceptions that only a programming error throws, even when they are caught. A promise turns one into a
/// failed request, which the game would take in its stride.
/// </summary>
sealed class SlipWatch : IDisposable
{
    readonly int m_gameThread = Environment.CurrentManagedThreadId;
    readonly List<Exception> m_thrown = [];

    public SlipWatch() => AppDomain.CurrentDomain.FirstChanceException += OnThrown;

    public void OnFrame()
    {
        // Once caught, a trace runs from the throw to the catch. What a library catches by itself is its own affair.
        if (m_thrown.Find(error => error.StackTrace?.Contains($" at {nameof(Velquin)}.") == true) is { } slip)
            throw new Finding(FindingKind.Exception, $"Thrown and caught: {slip}");
        m_thrown.Clear();
    }

    public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= OnThrown;

    void OnThrown(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (
            Environment.CurrentManagedThreadId == m_gameThread
            && thrown.Exception
                is NullReferenceException
                    or InvalidOperationException
                    or ArgumentException
                    or KeyNotFoundException
                    or IndexOutOfRangeException
                    or InvalidCastException
                    or ArithmeticException
                    or FormatException
                    or Newtonsoft.Json.JsonException
        )
            m_thrown.Add(thrown.Exception);
    }
}
