/*
 * Carries one step through its life: Initialize binds its data and chapter, RunAction returns the
 * coroutine to wait on, and Release lets a subclass undo its setup. Subclasses supply OnAction,
 * often from the helpers below. The value properties read the bound step, so they throw before
 * Initialize.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Plays one step, and lives no longer than that.</summary>
public abstract class TutorialRunner
{
    TutorialAction m_action = null!;

    public TutorialChapter Owner { get; private set; } = null!;
    public string Name { get; private set; } = "";

    public string StringValue => m_action.S;
    public double NumberValue => m_action.N;
    public float FloatValue => (float)m_action.N;
    /// <summary>
    /// Drops the fraction: 2.9 gives 2.
    /// </summary>
    public int IntValue => (int)m_action.N;
    public SceneObject? ObjectValue => m_action.O;
    public EnumTutorialEvent EventValue => m_action.E;

    public void Initialize(TutorialAction action, TutorialChapter owner)
    {
        (Owner, m_action, Name) = (owner, action, $"{owner.chapterId}::{action.action}");
        // Comes last because an override may use Owner and the values, as TREventWaitAction does.
        OnInitialize();
    }

    /// <summary>A step that throws is logged and counts as done, so that its chapter goes on.</summary>
    public IEnumerator RunAction()
    {
        try
        {
            return OnAction();
        }
        catch (Exception error)
        {
            Log.Error(error);
            return Done();
        }
    }

    public void Release() => OnRelease();

    /// <summary>
    /// Ends without yielding, whereas OneFrame yields once.
    /// </summary>
    protected static IEnumerator Done()
    {
        yield break;
    }

    protected static IEnumerator OneFrame() => WaitFor(null);

    protected static IEnumerator WaitFor(IWait? wait)
    {
        yield return wait;
    }

    /// <summary>Acts at once, and returns what there is to wait for.</summary>
    protected abstract IEnumerator OnAction();

    protected virtual void OnInitialize() { }

    protected virtual void OnRelease() { }

    protected IEnumerator SwitchObject(bool isActive)
    {
        // Without an object the step is logged and finishes at once, so the chapter is not held
        // up.
        if (ObjectValue is null)
        {
            Log.Error("Linking object is null. ({0})", Name);
            return Done();
        }

        ObjectValue.SetActive(isActive);
        return OneFrame();
    }

    protected IEnumerator FadeObject(Func<FadeController, Tween?> fade)
    {
        // A null object and one without a controller both end in the warning. If the fade returns
        // no tween, the wait is the same as OneFrame.
        if (ObjectValue?.GetComponentInChildren<FadeController>() is { } controller)
            return WaitFor(fade(controller));
        Log.Warning("[{0}] The linked object has no FadeController; add one.", Name);
        return OneFrame();
    }
}
