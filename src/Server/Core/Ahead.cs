namespace Velquin.Server;

/// <summary>
/// Work of a transaction run on its request's own thread before the transaction, from the player's state as this
/// process stored it last: on SQLite one thread runs every transaction, and the rules and the serialising of their
/// results took most of its time. Work run ahead may not touch the database. Its writes whose outcome it never reads
/// wait for the transaction (<see cref="Defer"/>); any other statement stops it, and it runs again in the
/// transaction as if it had never run ahead.
/// </summary>
static class Ahead
{
    /// <summary>The writes left for the transaction by the work running ahead on this thread; null when none runs.</summary>
    [ThreadStatic]
    static List<Action>? t_writes;

    /// <summary>Whether the work running ahead on this thread met something that only its transaction may do.</summary>
    [ThreadStatic]
    static bool t_stopped;

    public static bool IsOn => t_writes != null;

    /// <summary>Runs the work ahead.</summary>
    /// <returns>What it gave and the writes that it left, or null when it must run in its transaction instead.</returns>
    public static (T Result, List<Action> Writes)? TryRun<T>(Func<T> work)
    {
        List<Action> writes = [];
        (t_writes, t_stopped) = (writes, false);
        try
        {
            var result = work();
            // The stop may have been caught on its way, and what the work made of that cannot stand.
            return t_stopped ? null : (result, writes);
        }
        // A refusal, or a fault, comes again in the transaction, which alone may tell whether the request was answered.
        catch (Exception)
        {
            return null;
        }
        finally
        {
            (t_writes, t_stopped) = (null, false);
        }
    }

    /// <summary>Before a statement, or anything else that belongs in the transaction: stops work running ahead.</summary>
    /// <exception cref="Stopped">Work runs ahead on this thread.</exception>
    public static void Stop()
    {
        if (t_writes == null)
            return;
        t_stopped = true;
        throw new Stopped();
    }

    /// <summary>Leaves a write for the transaction when work runs ahead: one whose outcome the work does not read.</summary>
    /// <returns>Whether it was left, and must not be made now.</returns>
    public static bool Defer(Action write)
    {
        if (t_writes == null)
            return false;
        t_writes.Add(write);
        return true;
    }

    public sealed class Stopped() : Exception("Work running ahead of its transaction needs the transaction.");
}
