namespace Velquin.Game;

/// <summary>
/// Fills the picture beside it with a creature's portrait, and owns that texture. Portraits are fetched when they are
/// about to be seen, and one at a time, so that a long list costs no more than the rows on the screen.
/// </summary>
public sealed class CreaturePortrait : VBehaviour
{
    /// <summary>How far outside its list's window a portrait is fetched ahead of the scrolling.</summary>
    const float kLookAhead = 300;
    const float kFadeSeconds = 0.15f;

    static int s_nextFetchFrame;

    AlienContext? m_creature;
    bool m_isWanted;

    static CreaturePortrait() => Statics.OnReset(() => s_nextFetchFrame = 0);

    public Texture? Texture => Picture.Texture;

    Picture Picture => field ??= GetComponent<Picture>()!;

    /// <summary>Empties the picture until the portrait arrives. Null leaves it empty.</summary>
    public void Show(AlienContext? creature)
    {
        Clear();
        (m_creature, m_isWanted) = (creature, creature is not null);
    }

    protected override void OnUpdate()
    {
        if (m_isWanted && Time.FrameCount >= s_nextFetchFrame && IsAboutToBeSeen())
            Fetch(m_creature!);
    }

    protected override void OnDestroy() => Show(null);

    bool IsAboutToBeSeen() =>
        Owner.GetComponentInParent<ScrollView>()?.GetComponent<Widget>() is not { } window
        || Math.Abs(Owner.WorldPosition.Y - window.Owner.WorldPosition.Y) < window.Size.Y / 2 + kLookAhead;

    void Fetch(AlienContext creature)
    {
        (m_isWanted, s_nextFetchFrame) = (false, int.MaxValue);
        Promise
            .Resolved()
            .Then(() => CaptureManager.GetCaptureImage(creature))
            .Finally(() => s_nextFetchFrame = Time.FrameCount + 1)
            .Done(
                portrait => Receive(creature, portrait),
                error => Lw.Warning("No portrait of {0}: {1}", creature.DisplayID, error.Message)
            );
    }

    void Receive(AlienContext creature, CaptureResult portrait)
    {
        if (!this.IsAlive() || creature != m_creature)
            return;
        Clear();
        (Picture.Texture, Owner.Alpha) = (portrait.ToTexture(), 0);
        Owner.FadeTo(1, kFadeSeconds).Unscaled();
    }

    void Clear()
    {
        Texture?.Dispose();
        Picture.Texture = null;
    }
}
