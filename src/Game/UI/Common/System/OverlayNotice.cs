using System.Collections;

namespace Velquin.Game;

/// <summary>A short floating text for refusals and confirmations. One object serves the whole scene.</summary>
[Requires(typeof(Panel))]
public sealed class OverlayNotice : Component
{
    public const string kGameLayer = SortingLayers.kInGameOverlay;
    public const string kTopLayer = SortingLayers.kOverlay;

    const float kFadeSeconds = 0.35f;
    const float kShakeStrength = 0.15f;
    const int kVibrations = 5;

    public Label m_label = null!;

    Panel m_panel = null!;

    /// <param name="message">Already in the player's language.</param>
    public static void Show(string message, float duration) => GetInstance()?.ShowText(message, duration, kGameLayer);

    /// <summary>As <see cref="Show"/>, above the dialogs.</summary>
    public static void ShowForTopLayer(string message, float duration) =>
        GetInstance()?.ShowText(message, duration, kTopLayer);

    public static OverlayNotice? GetInstance() =>
        Stage.Find<OverlayNotice>() ?? AssetService.Instantiate(nameof(OverlayNotice))?.GetComponent<OverlayNotice>();

    public void ShowText(string message, float duration, string sortingLayer)
    {
        (m_label.Text, m_panel.SortingLayer, m_panel.Alpha) = (message, sortingLayer, 0);
        StopAllRoutines();
        Tween.KillAll(this);
        StartRoutine(CoShow(duration));
        Tween.Run(this, kFadeSeconds, t => m_label.Owner.Scale = new Vector2(1 + Shake(t)));
    }

    protected override void OnCreate()
    {
        m_panel = GetComponent<Panel>()!;
        m_panel.Alpha = 0;
    }

    static float Shake(float t) => kShakeStrength * (1 - t) * MathF.Sin(t * kVibrations * MathF.PI);

    IEnumerator CoShow(float duration)
    {
        yield return FadeTo(1);
        yield return Wait.Seconds(duration);
        yield return FadeTo(0);
    }

    Tween FadeTo(float alpha) =>
        Tween.To(this, m_panel.Alpha, alpha, kFadeSeconds, value => m_panel.Alpha = value).Eased(Ease.OutQuad);
}
