using System.Collections;

namespace Velquin.Game;

/// <summary>
/// The cut-scene of a flight. It is part of the main scene, which activates it and runs its three routines with the
/// change of planet in between.
/// </summary>
public sealed class OverlayMoveToNewPlanet : VObjectBehaviour
{
    public CanvasOverlay overlay = null!;
    public SkeletonAnimation spine = null!;

    bool keepWaitAnimationEnd = true;

    public IEnumerator CoFadeIn() => overlay.CoFadeIn();

    public IEnumerator CoAnimate(SpaceshipAnimType animType)
    {
        Lw.Debug("CoAnimate, Began");
        keepWaitAnimationEnd = true;
        spine.SetActive(true);
        spine.SkinName = App.Player.GetCurrentSpaceship()?.Row.Skin;
        spine.Track.Set(animType == SpaceshipAnimType.MovePlanet ? "play2" : "play", loop: false);
        spine.TimeScale = 1;
        spine.Track.Completed += OnAnimationStateComplete;
        yield return Wait.While(() => keepWaitAnimationEnd);
        spine.TimeScale = 0;
        spine.Track.Completed -= OnAnimationStateComplete;
        spine.SetActive(false);
        Lw.Debug("CoAnimate, Ended");
    }

    public IEnumerator CoFadeOut()
    {
        Lw.Debug("CoFadeOut, Began");
        yield return overlay.CoFadeOut();
        Lw.Debug("CoFadeOut, Ended");
    }

    /// <summary>Shows a whole flight by itself, for development scenes.</summary>
    public void RunAnimantion(SpaceshipAnimType animType)
    {
        Owner.SetActive(true);
        StartRoutine(CoRun(animType));
    }

    IEnumerator CoRun(SpaceshipAnimType animType)
    {
        yield return CoFadeIn();
        yield return CoAnimate(animType);
        yield return CoFadeOut();
        Owner.SetActive(false);
    }

    void OnAnimationStateComplete(TrackEntry trackEntry)
    {
        Lw.Debug("OnAnimationStateComplete, {0}", trackEntry.Clip.Name);
        keepWaitAnimationEnd = false;
    }
}
