/*
 * Plays a frame: Step runs fixed steps, updates, routines and late updates in a set order, with
 * the systems of each phase between them. Enlist files a component under the calls its class
 * overrides and, if unstarted, among the waiting ones. RunStarts goes before each round of
 * updates, so that those start first unless MayStart holds them back.
 */
namespace Velquin.Engine;

public static partial class Stage
{
    static readonly UpdateList s_updates = new(component => component.Update());
    static readonly UpdateList s_fixedUpdates = new(component => component.FixedUpdate());
    static readonly UpdateList s_lateUpdates = new(component => component.LateUpdate());
    static readonly List<Component> s_unstarted = [];
    static readonly Queue<Entity> s_doomed = [];
    static readonly List<(Phase Phase, Action Run)> s_systems = [];

    /// <summary>Runs a system in every frame for the life of the process. Call it from a static constructor.</summary>
    public static void AddSystem(Phase phase, Action system) => s_systems.Add((phase, system));

    /// <summary>Plays one frame that lasted <paramref name="realSeconds"/>. Afterwards the scene is ready to draw.</summary>
    public static void Step(double realSeconds = Time.kFixedStep)
    {
        Time.BeginFrame(realSeconds);
        RunStarts();
        BackgroundWork.Deliver();
        Run(Phase.Input);
        while (Time.TakeFixedStep())
        {
            RunStarts();
            s_fixedUpdates.Run();
            Run(Phase.FixedStep);
            RoutineRunner.Resume(RoutinePhase.FixedStep);
        }
        RunStarts();
        s_updates.Run();
        Invocations.Run();
        RunStarts();
        RoutineRunner.Resume(RoutinePhase.Frame);
        Run(Phase.Animation);
        RunStarts();
        s_lateUpdates.Run();
        RoutineRunner.Resume(RoutinePhase.EndOfFrame);
        // A start may doom entities and a destruction may enlist components, so both repeat until
        // neither is left. What Layout dooms waits for the next frame's end.
        do
        {
            RunStarts();
            while (s_doomed.TryDequeue(out var entity))
                entity.DestroyImmediate();
        } while (AnyMayStart());
        Run(Phase.Layout);
    }

    internal static void DestroyLater(Entity entity) => s_doomed.Enqueue(entity);

    internal static void Enlist(Component component)
    {
        if (!component.HasStarted)
            s_unstarted.Add(component);
        var traits = ComponentTraits.Of(component.GetType());
        if (traits.Updates)
            s_updates.Add(component);
        if (traits.FixedUpdates)
            s_fixedUpdates.Add(component);
        if (traits.LateUpdates)
            s_lateUpdates.Add(component);
    }

    static void RunStarts()
    {
        // Nothing runs between the passes over the waiting components, so they share what they learn of the trees.
        while (AnyMayStart())
        {
            // Taken off the list before any runs, so what a Start enlists waits for the next pass.
            // Each is checked again below, as an earlier Start may have disabled it.
            var batch = s_unstarted.Where(MayStart).OrderBy(component => component.StartOrder).ToArray();
            s_unstarted.RemoveAll(MayStart);
            foreach (var component in batch)
                if (component is { IsActiveAndEnabled: true, HasStarted: false })
                    component.Start();
        }
    }

    static bool AnyMayStart()
    {
        // Starts can move or release trees, so answers from an earlier pass may be stale.
        s_heldLately.Clear();
        return s_unstarted.Exists(MayStart);
    }

    /// <summary>
    /// With two scenes loaded, index 0 and the kept scene's -1 pass, while index 1 waits until the
    /// older scene is unloaded.
    /// </summary>
    static bool MayStart(Component component) =>
        (s_scenes.Count < 2 || s_scenes.IndexOf(component.Owner.Scene!) <= 0) && !IsHeldLately(component.Owner);

    static void Run(Phase phase)
    {
        // By index, since a system may add another while it runs.
        for (var i = 0; i < s_systems.Count; i++)
            if (s_systems[i].Phase == phase)
                EngineLog.Guard(s_systems[i].Run);
    }

    /// <summary>
    /// Leaves s_systems filled, since static constructors that register systems run once per
    /// process.
    /// </summary>
    static void ResetFrame()
    {
        s_updates.Clear();
        s_fixedUpdates.Clear();
        s_lateUpdates.Clear();
        s_unstarted.Clear();
        s_doomed.Clear();
        s_held.Clear();
        s_starting = null;
    }
}
