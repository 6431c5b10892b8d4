using System.Diagnostics;

namespace Velquin.Engine;

public static partial class Stage
{
    /// <summary>How long the starts of a held tree take of a frame, but for one that alone takes longer.</summary>
    static readonly TimeSpan s_startsPerFrame = TimeSpan.FromMilliseconds(2);

    /// <summary>The trees that have had their creation calls and wait for their starts, with the batch being started.</summary>
    static readonly Dictionary<SceneObject, Queue<Component>> s_held = [];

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
        s_held[item] = [];
        item.SetParent(parent);
    }

    /// <summary>
    /// Starts components of a held tree, in the order that <see cref="RunStarts"/> keeps, until
    /// <paramref name="budget"/> is spent (2 ms unless given; at least one start). When none is left to start, it
    /// lets the tree live and returns true instead, so that the frame that first draws it does no starts.
    /// </summary>
    public static bool StartHeld(SceneObject item, TimeSpan? budget = null)
    {
        if (!s_held.TryGetValue(item, out var batch))
            return true;
        if (batch.Count == 0 && !NextBatch(item, batch))
        {
            s_held.Remove(item);
            DrawList.Invalidate();
            return true;
        }
        var began = Stopwatch.GetTimestamp();
        do
        {
            if (batch.Dequeue() is { IsActiveAndEnabled: true, HasStarted: false } due)
                due.Start();
        } while (
            (batch.Count > 0 || NextBatch(item, batch))
            && Stopwatch.GetElapsedTime(began) < (budget ?? s_startsPerFrame)
        );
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

    internal static bool IsHeldRoot(SceneObject item) => s_held.Count > 0 && s_held.ContainsKey(item);
}
