/*
 * Runs the fusion cut-scene from the merging of the parents to the tap that ends it. Show stores
 * the three creatures, OnStart places their figures with the child hidden, and CoReveal waits for
 * the enter animation before it swaps parents for child. The routine also chooses the effect name,
 * which the view plays by itself when that animation ends.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>The cut-scene of a fusion: the parents merge, and the child appears with a sound that tells how rare it is.</summary>
public sealed class OverlayCreatureFusion : PromiseOverlay<OverlayCreatureFusion, OverlayCreatureFusionView>
{
    const int kRare = 3;
    const int kLegendary = 5;
    const float kFadeSeconds = 0.3f;

    AlienContext m_combined = null!;
    AlienContext m_parent_1 = null!;
    AlienContext m_parent_2 = null!;
    Alien? m_parentRuntime_1;
    Alien? m_parentRuntime_2;
    Alien? m_childRuntime;
    string m_sfxName = "";

    public static IPromise<OverlayCreatureFusion> Show(
        AlienContext child,
        AlienContext parent1,
        AlienContext parent2
    ) => Create(overlay => (overlay.m_combined, overlay.m_parent_1, overlay.m_parent_2) = (child, parent1, parent2));

    public void Close()
    {
        // The child's figure gets a fade of its own, from its present alpha to 0. IsClosing keeps
        // a second tap from starting another fade.
        if (!IsClosing && m_childRuntime?.Spine is { } child)
            Tween.To(child, child.Alpha, 0, kFadeSeconds, alpha => child.Alpha = alpha).Eased(Ease.OutQuad).Unscaled();
        Leave();
    }

    protected override void OnStart()
    {
        AudioManager.PlaySound("sfx_creature_combine");
        m_childRuntime = CreatureFigure.Create(view.centerPos, m_combined, view);
        m_childRuntime?.SetIdleAnimation(CreatureFigure.kDelight);
        m_childRuntime?.SetActive(false);
        StartRoutine(CoReveal());
        m_parentRuntime_1 = CreatureFigure.Create(view.leftPos, m_parent_1, view);
        m_parentRuntime_2 = CreatureFigure.Create(view.rightPos, m_parent_2, view);

        // Figures face left, and the two should look at each other.
        m_parentRuntime_1?.Spine.Skeleton.FlipX = true;
    }

    protected override void OnDestroy()
    {
        (m_combined, m_parent_1, m_parent_2) = (null!, null!, null!);
        base.OnDestroy();
    }

    IEnumerator CoReveal()
    {
        // The first part of rarity 3 or 5 decides effect and sound: parts of rarity 1 and 5 give
        // fx_fusion3, while parts of rarity 1 alone leave this null and fall to the plain pair.
        var special = m_combined.GetPartsTableData().FirstOrDefault(part => part.Rarity is kRare or kLegendary);
        (view.fxName, m_sfxName) = special?.Rarity switch
        {
            kRare => ("fx_fusion2", "sfx_creature_super"),
            kLegendary => ("fx_fusion3", "sfx_creature_super"),
            _ => ("fx_fusion", "sfx_creature_normal"),
        };
        // The effect name has to be set before this wait, since the view reads it as the animation
        // ends.
        yield return new WaitForAnimatorPlay(view.animator, kEnter);
        AudioManager.PlaySound(m_sfxName);
        m_parentRuntime_1?.SetActive(false);
        m_parentRuntime_2?.SetActive(false);
        m_childRuntime?.SetActive(true);
    }
}
