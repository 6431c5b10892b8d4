/*
 * Keeps the running routines in one list and resumes those that wait for a given phase. Start runs
 * the first steps at once, before it returns. The stop methods only mark routines, and Resume
 * removes the ended ones after its pass, so a routine may stop others while the list is walked.
 */
using System.Collections;

namespace Velquin.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
static class RoutineRunner
{
    static readonly List<Routine> s_routines = [];

    static RoutineRunner() => Statics.OnReset(s_routines.Clear);

    public static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsAlive() || !owner.Owner.ActiveInHierarchy)
        {
            EngineLog.Error($"A routine cannot start on {owner}, which is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        // Added before its first steps run, so that a StopAll from within them finds it.
        s_routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var routine in s_routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public static void StopInactive()
    {
        foreach (var routine in s_routines)
            if (!routine.Owner.Owner.ActiveInHierarchy)
                routine.Stop();
    }

    public static void Resume(RoutinePhase phase)
    {
        // With the count fixed, routines started during the pass are not resumed in it.
        for (int i = 0, count = s_routines.Count; i < count; i++)
            s_routines[i].ResumeIfDue(phase);
        s_routines.RemoveAll(routine => !routine.IsRunning);
    }
}
