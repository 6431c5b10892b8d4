using System.Diagnostics;

namespace Velquin.Engine;

public static partial class Stage
{
    /// <summary>
    /// How long the starts of a held tree take of a frame, but for one that alone takes longer. The frame that starts a
    /// scene's music is one of them: with 2 ms it took 1.4-1.6 times the median frame of a Debug build.
    /// </summary>
    static readonly TimeSpan s_startsPerFrame = TimeSpan.FromMilliseconds(1);

    /// <summary>The trees that have had their creation calls and wait for their starts, with what is being started.</summary>
    static readonly Dictionary<SceneObject, HeldStarts> s_held = [];

    /// <summary>The held tree whose starts are running now, if any.</summary>
    static (SceneObject Root, HeldStarts Starts)? s_starting;

    /// <summary>What <see cref="IsHeldLately"/> has found since it was last cleared.</summary>
    static readonly Dictionary<SceneObject, bool> s_heldLately = [];

    /// <summary>
    /// Whether the entity lies in a tree that is not yet live: such a tree is not updated, drawn or hit, and its routines,
    /// invocations and tweens wait, until <see cref="StartHeld"/> has started all of it.
    /// </summary>
    public static bool IsHeld(Entity entity)
    {
        if (s_held.Count == 0)
            return false;
        for (
            var item = entity is Component component ? component.Owner : entity as SceneObject;
            item is not null;
            item = item.Parent
        )
            if (s_held.ContainsKey(item))
                return true;
        return false;
    }

    /// <summary>
    /// Puts <paramref name="item"/> under <paramref name="parent"/>, which runs its creation and enable calls, but holds
    /// back its starts and all that follows them, so that a change hidden under a cover can spread them over frames.
    /// </summary>
    public static void AttachHeld(SceneObject item, SceneObject parent)
    {
        s_held[item] = new();
        item.SetParent(parent);
    }

    /// <summary>
    /// Runs <paramref name="part"/> of a start of <paramref name="owner"/>'s: at once, unless <see cref="StartHeld"/> is
    /// starting the held tree that holds it, which then runs the part as a start of its own, after the parts asked
    /// before it and before the next component's start. So a long start cut into parts shares out the frames, and
    /// every later start still finds all of it done. A part whose owner is destroyed meanwhile is dropped.
    /// </summary>
    public static void StartPart(Component owner, Action part)
    {
        if (s_starting is { } starting && owner.Owner.IsUnder(starting.Root))
            starting.Starts.Parts.Enqueue((owner, part));
        else
            part();
    }

    /// <summary>
    /// Starts components of a held tree, and the parts that their starts ask for, in the order that
    /// <see cref="RunStarts"/> keeps, until <paramref name="budget"/> is spent (1 ms unless given; at least one start).
    /// When none is left to start, it lets the tree live and returns true instead, so that the frame that first draws it
    /// does no starts.
    /// </summary>
    public static bool StartHeld(SceneObject item, TimeSpan? budget = null)
    {
        if (!s_held.TryGetValue(item, out var starts))
            return true;
        if (!starts.HasMore && !NextBatch(item, starts.Batch))
        {
            s_held.Remove(item);
            DrawList.Invalidate();
            return true;
        }
        var (began, outer) = (Stopwatch.GetTimestamp(), s_starting);
        s_starting = (item, starts);
        try
        {
            do
            {
                if (starts.Parts.TryDequeue(out var part))
                {
                    if (!part.Owner.IsDestroyed)
                        EngineLog.Guard(part.Run);
                }
                else if (starts.Batch.Dequeue() is { IsActiveAndEnabled: true, HasStarted: false } due)
                    due.Start();
            } while (
                (starts.HasMore || NextBatch(item, starts.Batch))
                && Stopwatch.GetElapsedTime(began) < (budget ?? s_startsPerFrame)
            );
        }
        finally
        {
            s_starting = outer;
        }
        return false;
    }

    /// <summary>As <see cref="RunStarts"/>: those that a batch's starts enable start in a later batch.</summary>
    static bool NextBatch(SceneObject item, Queue<Component> batch)
    {
        bool InTree(Component component) => component.Owner.IsUnder(item);
        foreach (var component in s_unstarted.Where(InTree).OrderBy(component => component.StartOrder))
            batch.Enqueue(component);
        s_unstarted.RemoveAll(InTree);
        return batch.Count > 0;
    }

    /// <summary>
    /// As <see cref="IsHeld"/>, remembering the answer for each object on the way up until <see cref="AnyMayStart"/>
    /// forgets them all. The components waiting for their starts share their ancestors: walking up from each took about
    /// 0.1 ms of each pass over them in the frames of a planet's held start, five or six passes a frame.
    /// </summary>
    static bool IsHeldLately(SceneObject item)
    {
        if (s_held.Count == 0)
            return false;
        if (!s_heldLately.TryGetValue(item, out var isHeld))
            s_heldLately[item] = isHeld = s_held.ContainsKey(item) || item.Parent is { } parent && IsHeldLately(parent);
        return isHeld;
    }

    internal static bool IsHeldRoot(SceneObject item) => s_held.Count > 0 && s_held.ContainsKey(item);

    /// <summary>The batch of components being started, and the parts of their starts still to run.</summary>
    sealed class HeldStarts
    {
        public readonly Queue<Component> Batch = [];
        public readonly Queue<(Component Owner, Action Run)> Parts = [];

        public bool HasMore => Parts.Count > 0 || Batch.Count > 0;
    }
}
