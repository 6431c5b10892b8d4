using System.Collections;

namespace Velquin.Game;

/// <summary>Shows two-line notices one after another, without stopping play.</summary>
public sealed class OverlayToastNotice : EzViewController<OverlayToastNoticeView>
{
    public const string kEnter = "Enter";
    public const string kExit = "Exit";

    static OverlayToastNotice? mInstance;

    public float duration = 3.5f;

    readonly Queue<QueueItem> m_queue = [];
    Routine? m_toastRoutine;
    string? m_skipId;
    string? m_runningId;

    static OverlayToastNotice() => Statics.OnReset(() => mInstance = null);

    /// <summary>Both texts are already in the player's language.</summary>
    public static void Push(string title, string text)
    {
        mInstance ??= AssetService.Instantiate(nameof(OverlayToastNotice))?.GetComponent<OverlayToastNotice>();
        mInstance?.Enqueue(title, text);
    }

    public void Enqueue(string title, string text) => m_queue.Enqueue(new QueueItem(title, text));

    public void OnClick() => m_skipId = m_runningId;

    protected override void OnCreate()
    {
        base.OnCreate();
        mInstance = this;
    }

    protected override void OnFixedUpdate()
    {
        if (m_toastRoutine is null && m_queue.TryDequeue(out var item))
            m_toastRoutine = StartRoutine(CoPerformToast(item));
    }

    /// <summary>
    /// A tall dialog's title can sit where the card does: the card rises over it, or where the screen has no room
    /// above, goes below the dialog's window.
    /// </summary>
    protected override void OnLateUpdate()
    {
        const float kGap = 8;
        var home = view.card.WorldBounds;
        home.Offset(0, -view.card.Owner.Offset.Y);
        var dialog = EzDialogStack.GetRuntimeStack().Top?.GetView().Owner;
        var ribbon = dialog?.Tree().FirstOrDefault(item => item.Name == "Ribbon" && item.ActiveInHierarchy);
        var lift = 0f;
        if (ribbon?.GetComponent<Widget>()?.WorldBounds is { } title && title.IntersectsWith(home))
        {
            lift = title.Bottom + kGap - home.Top;
            var window = ribbon.Parent?.GetComponent<Widget>()?.WorldBounds ?? title;
            if (home.Bottom + lift > Screen.kHeight / 2f - kGap)
                lift = window.Top - kGap - home.Bottom;
        }
        var move = lift - view.lift;
        view.lift = lift;
        view.card.Owner.Offset += new Vector2(0, move);
    }

    protected override void OnDestroy()
    {
        if (mInstance == this)
            mInstance = null;
        base.OnDestroy();
    }

    IEnumerator CoPerformToast(QueueItem item)
    {
        (m_runningId, view.title.Text, view.msg.Text) = (item.Id, item.Title, item.Text);
        yield return new WaitForAnimatorPlay(view.animator, kEnter);
        for (double elapsed = 0; elapsed < duration && m_skipId != m_runningId; elapsed += Time.kFixedStep)
            yield return Wait.FixedStep;
        yield return new WaitForAnimatorPlay(view.animator, kExit);
        (m_runningId, m_skipId, m_toastRoutine) = (null, null, null);
    }

    sealed record QueueItem(string Title, string Text)
    {
        public string Id { get; } = Guid.NewGuid().ToString();
    }
}
