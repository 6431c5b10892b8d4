namespace Velquin.Game;

/// <summary>Stands in for an advert, of which the desktop has none. Sitting it out counts as watching one.</summary>
public sealed class AdCard : VBehaviour
{
    public ProgressBar ring = null!;
    public Label countdown = null!;
    public SceneObject skipOption = null!;

    Action<bool>? m_closed;

    public void Skip() => Finish(watched: false);

    /// <summary>A scene change takes the card with it, and whoever waits must hear of that.</summary>
    protected override void OnDestroy() => Report(watched: false);

    [StartUp]
    static void Install() => PlatformServices.AdPresenter = new Presenter();

    void Run(float seconds, bool skippable, Action<bool> closed)
    {
        m_closed = closed;
        skipOption.SetActive(skippable);
        Tween
            .To(this, seconds, 0, seconds, left =>
                (ring.Value, countdown.Text) = (left / seconds, $"{MathF.Ceiling(left)}")
            )
            .Eased(Ease.Linear)
            .Unscaled()
            .OnComplete(() => Finish(watched: true));
    }

    void Finish(bool watched)
    {
        Owner.Destroy();
        Report(watched);
    }

    void Report(bool watched)
    {
        var closed = m_closed;
        m_closed = null;
        closed?.Invoke(watched);
    }

    sealed class Presenter : IAdPresenter
    {
        public void Present(float seconds, bool skippable, Action<bool> closed) =>
            AssetService.Instantiate(nameof(AdCard))!.GetComponent<AdCard>()!.Run(seconds, skippable, closed);
    }
}
