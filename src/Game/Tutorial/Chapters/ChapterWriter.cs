namespace Velquin.Game;

/// <summary>The words in which a chapter is written. Each adds its conditions or its few steps.</summary>
sealed class ChapterWriter(TutorialChapter chapter, TutorialMask mask)
{
    const string kTextPrefix = "TUTORIAL_";

    bool m_isChatOpen;

    /// <summary>Conditions are asked in the order in which they are written.</summary>
    public ChapterWriter When(string predicate, params SceneObject[] linked)
    {
        chapter.conditions = [.. chapter.conditions ?? [], new(predicate, linked)];
        return this;
    }

    /// <summary>Waits for a moment in which these screens are shown and nothing else is going on.</summary>
    public ChapterWriter WhenLookingAt(params SceneObject[] screens) =>
        When(nameof(TutorialCondition.IsInSight), screens).When(nameof(TutorialCondition.IsUndisturbed));

    public ChapterWriter MissedWhen(Func<bool> hasPassed)
    {
        chapter.missedWhen = hasPassed;
        return this;
    }

    public ChapterWriter Pause(double seconds) => Add(new(EnumTutorialAction.Delay) { N = seconds });

    public ChapterWriter Send(EnumTutorialEvent name) => Add(new(EnumTutorialAction.EventSend) { E = name });

    public ChapterWriter Say(string text) =>
        OpenChat().Add(new(EnumTutorialAction.PlayChat) { S = kTextPrefix + text });

    public ChapterWriter Cheer(string text) =>
        OpenChat().Add(new(EnumTutorialAction.ChangeAnimation) { S = "good" }).Say(text);

    /// <summary>Says something about a target, which is lit meanwhile.</summary>
    public ChapterWriter Show(string path, string text) =>
        While(new TutorialFocus { mask = mask, path = path }, () => Say(text));

    /// <summary>Asks for a tap, and sends the event that does what the tap would. It is sent too if no tap comes.</summary>
    public ChapterWriter Ask(string path, string text, EnumTutorialEvent effect, Func<bool>? isReady = null) =>
        AwaitTap(
                new()
                {
                    mask = mask,
                    path = path,
                    captionKey = kTextPrefix + text,
                    isReady = isReady,
                }
            )
            .Send(effect);

    /// <summary>Asks for a tap on a button that has no tutorial event. Nothing after it may count on that tap.</summary>
    public ChapterWriter AskToPress(string path, string text) =>
        AwaitTap(
            new()
            {
                mask = mask,
                path = path,
                captionKey = kTextPrefix + text,
                pressesTarget = true,
            }
        );

    /// <summary>Waits for the answer to a request. If it has failed, the chapter is played again later.</summary>
    public ChapterWriter EndWithRequest(Func<bool> hasSucceeded)
    {
        chapter.succeededWhen = hasSucceeded;
        return While(new TutorialIdleSignal(), () => Await(TutorialIdleSignal.kEventID));
    }

    public ChapterWriter CloseChat()
    {
        if (m_isChatOpen)
            Add(new(EnumTutorialAction.ExitChatBox));
        m_isChatOpen = false;
        return this;
    }

    ChapterWriter OpenChat()
    {
        if (!m_isChatOpen)
            Add(new(EnumTutorialAction.EnterChatBox));
        m_isChatOpen = true;
        return this;
    }

    ChapterWriter Await(string eventID) => Add(new(EnumTutorialAction.EventWait) { S = eventID });

    ChapterWriter AwaitTap(TutorialFocus focus) => CloseChat().While(focus, () => Await(EventID.TUTO_MASK_CLICK));

    /// <summary>The component is active for the length of those steps.</summary>
    ChapterWriter While(Component aid, Action writeSteps)
    {
        var active = Node(aid.GetType().Name).Hidden().Root.With(aid).SetParent(chapter.Owner);
        Add(new(EnumTutorialAction.ObjectEnable) { O = active });
        writeSteps();
        return Add(new(EnumTutorialAction.ObjectDisable) { O = active });
    }

    ChapterWriter Add(TutorialAction step)
    {
        chapter.actionSequence.Add(step);
        return this;
    }
}
