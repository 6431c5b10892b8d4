using SkiaSharp;

namespace Velquin.Game;

/// <summary>Covers the game while a chapter plays, lights up what the guide speaks of, and takes the tap that it asks for.</summary>
public sealed class TutorialMask : VObjectBehaviour
{
    /// <summary>Above any stack of dialogs.</summary>
    public const int kOrder = 10_000;

    const float kFadeSeconds = 0.2f;
    const float kGlidePerSecond = 16;
    const float kHoleMargin = 10;
    const float kTalkingDim = 0.25f;
    const float kPointingDim = 0.55f;

    /// <summary>So that a hurried second tap does not answer the next step unseen.</summary>
    const float kSettleSeconds = 0.4f;

    /// <summary>A target that has not turned up by then will not, and the chapter goes on without it.</summary>
    const float kPatienceSeconds = 2;

    const float kChatRestY = -400;
    const float kCardGap = 44;
    const float kScreenMargin = 8;
    const string kTitleName = "Ribbon";

    /// <summary>Begins the names of the buttons that close a dialog or a panel: "Close", "ClosePanel", "CloseMenu"...</summary>
    const string kClosePrefix = "Close";
    static readonly Vector2 kHandLimit = new(Screen.kWidth / 2 - 60, Screen.kHeight / 2 - 50);

    /// <summary>Sorts the whole tutorial, chat boxes included.</summary>
    public Panel panel = null!;
    public TutorialVeil veil = null!;
    public Collider shield = null!;
    public Box ring = null!;
    public SceneObject tapTarget = null!;
    public SceneObject hand = null!;
    public Widget captionCard = null!;
    public Label caption = null!;

    float m_seenSeconds;
    float m_missingSeconds;
    (SceneObject? Holder, Widget[] Heads) m_dialogHeads = (null, []);
    (SceneObject? Holder, Widget[] Heads) m_panelHeads = (null, []);

    public TutorialFocus? Focus
    {
        get;
        set => (field, m_seenSeconds, m_missingSeconds) = (value, 0, 0);
    }

    static float Glide => 1 - MathF.Exp(-kGlidePerSecond * Time.UnscaledDelta);

    public void OnClickTarget() => Focus?.Tap();

    protected override void OnLateUpdate()
    {
        var chapter = TutorialManager.Instance.CurChapter;
        shield.Enabled = chapter is not null;
        veil.Owner.Alpha = Math.Clamp(
            veil.Owner.Alpha + (shield.Enabled ? 1 : -1) * Time.UnscaledDelta / kFadeSeconds,
            0,
            1
        );
        veil.SetActive(shield.Enabled || veil.Owner.Alpha > 0);
        if (!veil.Owner.ActiveSelf)
            return;

        StayBelowQuestions();
        var target = Focus?.FindBounds();
        SKRect[] kept = [.. target is { } bounds ? [bounds] : Array.Empty<SKRect>(), .. Heads(Focus?.Target)];
        MoveHole(target);
        AskForTap(target, kept);
        if (chapter?.GetChatBox() is { } chat)
            KeepClear(chat, kept);
    }

    /// <summary>The place beside a target, on the side where the screen has more room.</summary>
    static float Beside(SKRect target, float height) =>
        target.MidY - Math.Sign(target.MidY - 1) * ((target.Height + height) / 2 + kCardGap);

    /// <summary>
    /// The height nearest the preferred one at which a card stays on the screen and clear of every kept rectangle:
    /// there, or just above or below one of them.
    /// </summary>
    static float Clear(float preferred, float height, SKRect[] kept)
    {
        var reach = height / 2 + kCardGap;
        bool Fits(float y) =>
            Math.Abs(y) + height / 2 <= Screen.kHeight / 2 - kScreenMargin
            && kept.All(rect => rect.Top >= y + reach || rect.Bottom <= y - reach);
        return kept.SelectMany(rect => (float[])[rect.Bottom + reach, rect.Top - reach])
            .Prepend(preferred)
            .Where(Fits)
            .OrderBy(y => Math.Abs(y - preferred))
            .Cast<float?>()
            .FirstOrDefault()
            ?? preferred;
    }

    static void KeepClear(TutorialChatBox chat, SKRect[] kept)
    {
        var place = new Vector2(0, Clear(kChatRestY, TutorialChatTemplate.kHeight, kept));
        chat.body.Position = chat.label.Text.Length == 0 ? place : Vector2.Lerp(chat.body.Position, place, Glide);
    }

    /// <summary>
    /// The titles and close buttons, which the guide's cards must not hide, of the dialog on top and of the panel that
    /// holds the target (such as the spot's, which is no dialog).
    /// </summary>
    IEnumerable<SKRect> Heads(SceneObject? target)
    {
        var dialog = EzDialogStack.GetRuntimeStack().Top?.GetView().Owner;
        var panel = target;
        while (panel is not null && panel.GetComponent<Panel>() is null)
            panel = panel.Parent;
        return HeadsOf(dialog, ref m_dialogHeads)
            .Union(panel == dialog ? [] : HeadsOf(panel, ref m_panelHeads))
            .Where(head => head.Owner.ActiveInHierarchy)
            .Select(head => head.WorldBounds);
    }

    /// <summary>Looked for once for each holder, since its tree may be large.</summary>
    static Widget[] HeadsOf(SceneObject? holder, ref (SceneObject? Holder, Widget[] Heads) found)
    {
        if (holder != found.Holder)
            found = (
                holder,
                holder is null
                    ? []
                    :
                    [
                        .. holder
                            .Tree()
                            .Where(item =>
                                item.Name == kTitleName || item.Name.StartsWith(kClosePrefix, StringComparison.Ordinal)
                            )
                            .Select(item => item.GetComponent<Widget>())
                            .OfType<Widget>(),
                    ]
            );
        return found.Heads;
    }

    /// <summary>An error box, or the question whether to quit, must stay within reach.</summary>
    void StayBelowQuestions() =>
        panel.SortingOrder = EzDialogStack.GetRuntimeStack().Top is (DlgMessageBox or DlgGameQuit) and var question
            ? question.GetView().startOrder - 2
            : kOrder;

    void MoveHole(SKRect? target)
    {
        var (centre, size) = target is { } bounds
            ? (
                new Vector2(bounds.MidX, bounds.MidY),
                new Vector2(bounds.Width, bounds.Height) + new Vector2(2 * kHoleMargin)
            )
            : (veil.HoleCentre, Vector2.Zero);
        veil.HoleCentre = veil.HoleSize.X < 1 ? centre : Vector2.Lerp(veil.HoleCentre, centre, Glide);
        veil.HoleSize = Vector2.Lerp(veil.HoleSize, size, Glide);
        veil.Alpha = float.Lerp(veil.Alpha, Focus is null ? kTalkingDim : kPointingDim, Glide / 2);
        ring.SetActive(target is not null);
        (ring.Owner.Position, ring.Size) = (veil.HoleCentre, veil.HoleSize + new Vector2(ring.OutlineWidth));
    }

    void AskForTap(SKRect? target, SKRect[] kept)
    {
        var isAsking = target is not null && Focus?.captionKey is not null;
        m_seenSeconds = isAsking ? m_seenSeconds + Time.UnscaledDelta : 0;
        captionCard.SetActive(isAsking);
        tapTarget.SetActive(m_seenSeconds >= kSettleSeconds && Focus?.isReady?.Invoke() != false);
        if (Focus is not { captionKey: { } key } focus)
            return;

        if (target is not { } bounds)
        {
            m_missingSeconds += InputBlock.IsOn() || NetWait.IsActive() ? 0 : Time.Delta;
            if (m_missingSeconds > kPatienceSeconds)
                focus.Tap();
            return;
        }

        tapTarget.Position = veil.HoleCentre;
        tapTarget.GetComponent<Collider>()!.Size = veil.HoleSize;
        // Off the middle, where the target's words are, but not off the screen.
        hand.WorldPosition = Vector2.Clamp(
            veil.HoleCentre + new Vector2(0.3f * veil.HoleSize.X, 16),
            -kHandLimit,
            kHandLimit
        );
        caption.Text = Localization.Get(key);
        captionCard.Owner.Alpha = Ease.OutQuad.Between(0, kSettleSeconds, m_seenSeconds);
        var height = captionCard.Size.Y;
        captionCard.Owner.Position = new Vector2(0, Clear(Beside(bounds, height), height, kept));
    }
}
