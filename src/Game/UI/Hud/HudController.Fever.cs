/*
 * Keeps the fever bar in step with the player's candy count. A changed count flashes the fades and
 * raises m_isIncreaseFeverBar; the fixed update then glides the bar until it reaches the candy
 * share. StartFeverBar has to run first, since it collects the fades that flash.
 */
namespace Velquin.Game;

// The bar that fills with candies.
public sealed partial class HudController
{
    const float kFlashSeconds = 1.4f;
    const float kGlideShare = 0.1f;
    const float kSnapDistance = 0.0001f;

    FadeController[] m_fadeComponents = [];
    bool m_isIncreaseFeverBar;

    static float CandyShare => (float)App.Player.FeverCandyCount / GameDefine.kNeedCandyCount;

    public void FadeFeverBar()
    {
        foreach (var fade in m_fadeComponents)
        {
            fade.FadeIn();
            PerformWithDelay(kFlashSeconds, () => fade.FadeOut());
        }
    }

    /// <summary>The bar only glides upwards; the end of a fever empties it.</summary>
    public void FeverBarIncreaseValue(float value)
    {
        // An equal value passes too. The value only decides whether to glide, as each step reads
        // the share afresh.
        if (value < view.feverBar.Value)
            Lw.Warning("The fever bar's value is smaller than it should be");
        else
            m_isIncreaseFeverBar = true;
    }

    protected override void OnFixedUpdate()
    {
        if (!m_isIncreaseFeverBar)
            return;
        // Each step covers a tenth of the gap left: 0.5 on the way to 0.6 becomes 0.51. That alone
        // would only creep closer, so a gap of 0.0001 or less snaps to the target and clears the
        // flag.
        var (shown, target) = (view.feverBar.Value, Math.Min(1, CandyShare));
        m_isIncreaseFeverBar = shown < target - kSnapDistance;
        view.feverBar.Value = m_isIncreaseFeverBar ? float.Lerp(shown, target, kGlideShare) : target;
    }

    void StartFeverBar()
    {
        m_fadeComponents = view.feverObject.GetComponentsInChildren<FadeController>();
        view.feverBar.Value = CandyShare;
        FadeFeverBar();
    }

    void HANDLE_CANDY_COUNT_CHANGED()
    {
        FadeFeverBar();
        FeverBarIncreaseValue(CandyShare);
    }

    void HANDLE_ENTER_FEVER_MODE() => view.Owner.SetActive(false);

    void HANDLE_END_FEVER_MODE()
    {
        view.Owner.SetActive(true);
        FadeFeverBar();
        view.feverBar.Value = 0;
    }
}
