using System.Collections;

namespace Velquin.Game;

/// <summary>The guide and what it says. A tap completes a text that is still being typed, and the next dismisses it.</summary>
public sealed class TutorialChatBox : VObjectBehaviour
{
    public const string kEnterState = "Enter";
    public const string kExitState = "Exit";
    const string kIdle = "idle";

    public SkeletonAnimation spine = null!;
    public Animator animator = null!;
    public Label label = null!;
    public Typewriter typewriter = null!;
    public bool isPlayChat;

    /// <summary>The guide with its card, which the mask moves out of the way of what it shows.</summary>
    public SceneObject body = null!;
    public SceneObject nextMark = null!;

    public void SetAnimation(string animation)
    {
        spine.Track.Set(animation, loop: animation == kIdle);
        if (animation != kIdle)
            spine.Track.Queue(kIdle, loop: true);
    }

    public IEnumerator CoEnter()
    {
        Type("");
        SetAnimation("intro");
        yield return new WaitForAnimatorPlay(animator, kEnterState);
    }

    public IEnumerator CoExit()
    {
        yield return new WaitForAnimatorPlay(animator, kExitState);
    }

    public IEnumerator CoPlayText(string text)
    {
        isPlayChat = true;
        Type(text);
        AudioManager.PlaySound("sfx_pop");
        yield return Wait.While(() => isPlayChat);
    }

    public void OnClick()
    {
        if (typewriter.IsTyping)
            typewriter.Finish();
        else
            isPlayChat = false;
    }

    protected override void OnLateUpdate() => nextMark.SetActive(isPlayChat && !typewriter.IsTyping);

    void Type(string text)
    {
        label.Text = text;
        typewriter.Restart();
    }
}
