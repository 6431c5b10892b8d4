using System.Collections;

namespace Velquin.Game;

/// <summary>Sends a creature or a friend's avatar off on a quest through a portal. A tap cuts it short.</summary>
public sealed class OverlayMissionStartFx : EzViewController<OverlayMissionStartFxView>
{
    const string kPortal = "portal";
    const int kFigureOrderAboveView = 5;
    const float kLingerSeconds = 1;

    bool m_isClosing;
    Action<OverlayMissionStartFx>? m_onClosed;
    Alien? m_alien;
    Avatar? m_avatar;

    public static IPromise<OverlayMissionStartFx> Show(AlienContext context) =>
        Show((overlay, onClosed) => overlay.Open(context, onClosed));

    public static IPromise<OverlayMissionStartFx> Show(GSFriendAvatar context) =>
        Show((overlay, onClosed) => overlay.Open(context, onClosed));

    public void Open(AlienContext context, Action<OverlayMissionStartFx> closedListener)
    {
        m_onClosed = closedListener;
        m_alien = Alien.Create(view.contentRoot, context);
        if (m_alien is null)
        {
            Close();
            return;
        }
        m_alien.SetIdleAnimation("hide");
        StartRoutine(CoSendOff(m_alien, () => m_alien.PlayAnimation(kPortal)));
    }

    public void Open(GSFriendAvatar context, Action<OverlayMissionStartFx> closedListener)
    {
        m_onClosed = closedListener;
        m_avatar = Avatar.Create(view.contentRoot, App.Player.Avatar);
        m_avatar.ChangeParts(context);
        StartRoutine(CoSendOff(m_avatar, () => m_avatar.Spine.Track.Set(kPortal, loop: false)));
    }

    public void OnClick() => Close();

    public void Close()
    {
        if (m_isClosing)
            return;
        m_isClosing = true;
        StopAllRoutines();
        StartRoutine(CoClose());
    }

    static IPromise<OverlayMissionStartFx> Show(Action<OverlayMissionStartFx, Action<OverlayMissionStartFx>> open)
    {
        var closed = new Promise<OverlayMissionStartFx>();
        open(
            AssetService.Instantiate(nameof(OverlayMissionStartFx))!.GetComponent<OverlayMissionStartFx>()!,
            closed.Resolve
        );
        return closed;
    }

    IEnumerator CoSendOff(VSpineObject figure, Action enterPortal)
    {
        (figure.SortingLayerName, figure.SortingOrder) = (view.sortingLayer, view.startOrder + kFigureOrderAboveView);
        (figure.Spine.Alpha, figure.PlayOnStart, figure.TouchEnabled) = (0, false, false);
        yield return new WaitForAnimatorPlay(view.animator, "OverlayEnter");
        enterPortal();
        yield return Wait.FixedStep;
        figure.Spine.Alpha = 1;
        yield return Wait.Seconds(figure.GetAnimationDuration(kPortal) + kLingerSeconds);
        Close();
    }

    IEnumerator CoClose()
    {
        yield return new WaitForAnimatorPlay(view.animator, "OverlayExit");
        m_onClosed?.Invoke(this);
        Owner.Destroy();
    }
}
