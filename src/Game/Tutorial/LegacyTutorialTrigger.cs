namespace Velquin.Game;

/// <summary>From before the manager chose the chapters. A scene may still carry one, but it starts nothing.</summary>
public sealed class LegacyTutorialTrigger : VObjectBehaviour
{
    public enum Condition
    {
        Manual = 0,
        OnEnable = 1,
        OnDisable = 2,
        OnStart = 3,
        OnEvent = 4,
    }

    public TutorialChapter? target;
    public Condition condition;

    // Take the place of the target once chapters 610, 900, 120 and 190 are finished.
    public TutorialChapter? target2;
    public TutorialChapter? target3;
    public TutorialChapter? target4;
    public TutorialChapter? target5;

    public string triggerEvent = "";
    public SceneObject[] activeControlObjects = [];

    public void TryFireTrigger() { }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        if (condition == Condition.OnEvent && triggerEvent.Length > 0)
            registrar.AddEventListener(triggerEvent, TryFireTrigger);
    }

    protected override void OnStart()
    {
        if (condition == Condition.OnStart)
            PerformNextFrame(Retarget);
    }

    void Retarget()
    {
        foreach (var (chapterId, successor) in new[] { (610, target2), (900, target3), (120, target4), (190, target5) })
        {
            if (successor is not null && TutorialManager.Instance.IsFinishedChapter(chapterId))
                target = successor;
        }
    }
}
