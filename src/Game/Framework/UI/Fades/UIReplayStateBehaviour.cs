namespace Vantor;

/// <summary>Restarts the frame animations and tweens below the animated object each time its state is entered.</summary>
public sealed class UIReplayStateBehaviour : VStateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorState state)
    {
        // Inactive ones begin afresh when they are next shown.
        foreach (var frames in animator.Owner.GetComponentsInChildren<SpritePlayer>())
            frames.Play();
        foreach (var player in animator.Owner.GetComponentsInChildren<TweenPlayer>(includeInactive: true))
        {
            if (player.AutoKill)
                Lw.Warning("AutoKill is on, so it cannot replay. ({0})", animator.Owner.Name);
            else if (player.IsActiveAndEnabled)
                player.Restart();
        }
    }
}
