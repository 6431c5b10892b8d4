/*
 * Plays the send-off for either kind of traveller. Each Show overload creates its figure in an
 * Open method and hands it to CoSendOff, along with the action that starts its portal animation.
 * That routine waits for the overlay to appear, plays the portal and closes. A tap calls the same
 * Close earlier.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Sends a creature or a friend's avatar off on a quest through a portal. A tap cuts it short.</summary>
public sealed class OverlayMissionStartFx : PromiseOverlay<OverlayMissionStartFx, OverlayMissionStartFxView>
{
    const string kPortal = "portal";
    const int kFigureOrderAboveView = 5;
    /// <summary>
    /// Added to the length of the portal animation: one of 2 seconds closes the overlay after 3.
    /// </summary>
    const float kLingerSeconds = 1;

    Alien? m_alien;
    Avatar? m_avatar;

    public static IPromise<OverlayMissionStartFx> Show(AlienContext context) =>
        Create(overlay => overlay.Open(context));

    public static IPromise<OverlayMissionStartFx> Show(GSFriendAvatar context) =>
        Create(overlay => overlay.Open(context));

    public void OnClick() => Close();

    public void Close() => Leave();

    void Open(AlienContext context)
    {
        m_alien = Alien.Create(view.contentRoot, context);
        if (m_alien is null)
        {
            Close();
            return;
        }
        m_alien.SetIdleAnimation("hide");
        StartRoutine(CoSendOff(m_alien, () => m_alien.PlayAnimation(kPortal)));
    }

    void Open(GSFriendAvatar context)
    {
        // Starts from the player's own avatar and then changes its parts to the friend's.
        m_avatar = Avatar.Create(view.contentRoot, App.Player.Avatar);
        m_avatar.ChangeParts(context);
        StartRoutine(CoSendOff(m_avatar, () => m_avatar.Spine.Track.Set(kPortal, loop: false)));
    }

    IEnumerator CoSendOff(VSpineObject figure, Action enterPortal)
    {
        (figure.SortingLayerName, figure.SortingOrder) = (view.sortingLayer, view.startOrder + kFigureOrderAboveView);
        (figure.Spine.Alpha, figure.PlayOnStart, figure.TouchEnabled) = (0, false, false);
        yield return new WaitForAnimatorPlay(view.animator, kEnter);
        enterPortal();
        // The figure stays transparent for one more step after the portal animation has started,
        // so that its earlier pose is not seen.
        yield return Wait.FixedStep;
        figure.Spine.Alpha = 1;
        yield return Wait.Seconds(figure.GetAnimationDuration(kPortal) + kLingerSeconds);
        Close();
    }
}
