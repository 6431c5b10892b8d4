namespace Velquin.Game;

/// <summary>The figure of a ship. Its skin says which ship it is, and its animation how far it is assembled.</summary>
[Requires(typeof(SkeletonAnimation)), Requires(typeof(SpineEventHandler))]
public sealed class Spaceship : VObjectBehaviour
{
    const string kName = "Spaceship";
    const float kFadeSeconds = 0.5f;

    public SkeletonAnimation Spine => GetComponent<SkeletonAnimation>()!;

    /// <summary>The assembly step shown, from 0 to 4.</summary>
    public int CurrentStep { get; private set; }

    /// <param name="isPlayAni">Shows the step's parts arriving first. Step 0 has no such intro.</param>
    public void UpdateStatus(string skinName, int step, bool isPlayAni)
    {
        CurrentStep = step;
        Spine.SkinName = skinName;
        Spine.Track.Clear();
        if (isPlayAni && step != 0)
            Spine.Track.Set($"{step}_intro", loop: false);
        Spine.Track.Queue($"{step}_idle", loop: true);
    }

    /// <summary>Fades the whole ship in for a dialog, whatever the step.</summary>
    public void UpdateStatusForUI(string skinName, int step)
    {
        var spine = Spine;
        spine.SkinName = skinName;
        spine.Track.Set("ui_idle", loop: true);
        (spine.Alpha, spine.UsesUnscaledTime) = (0, true);
        Tween.To(spine, 0, 1, kFadeSeconds, alpha => spine.Alpha = alpha).Eased(Ease.OutQuad).Unscaled();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Gestures.Tapped += OnFingerTap;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Gestures.Tapped -= OnFingerTap;
    }

    [Template(kName)]
    static SceneObject Build() => new SceneObject(kName).With(new SkeletonAnimation(kName), new Spaceship());

    void OnFingerTap(Gesture tap)
    {
        if (HitTest.At(tap.Position) is not null)
            SendEvent(EventID.SPACESHIP_CLICK);
    }
}
