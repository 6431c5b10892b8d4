/*
 * Reveals a new creature in timed steps and then lets the player leave. SetDataSource fills the
 * card and starts CoEnter, which waits while the egg hatches, creates the figure, and after the
 * greeting sets m_isActive and shows the choices. Until then EnableButton ignores taps.
 */
using System.Collections;

namespace Velquin.Game;

/// <summary>Presents a creature that the player has just received. It cannot be dismissed until it has been seen.</summary>
public sealed class DlgNewCreature : EzDialog<DlgNewCreatureView>
{
    /// <summary>
    /// The template uses the same two lengths for its animations, so the figure appears just as the
    /// shells fly apart.
    /// </summary>
    public const float kHatchSeconds = 1;
    public const float kGreetSeconds = 1;

    AlienContext? m_context;
    Alien? m_runtime;
    bool m_isActive;

    /// <summary>The result is OK only when the tutorial closed it.</summary>
    public static IPromise<DlgNewCreature> Show(AlienContext context) =>
        EzUI.Show<DlgNewCreature>(new DataSource { ["AlienContext"] = context });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_isActive = false;
        m_context = dataSource.Get<AlienContext>("AlienContext");
        view.creatureName.Text = m_context.Name;
        view.raceName.Text = m_context.GetSpeciesName();
        // Only the first ability is presented, so the creature must have at least one.
        var ability = m_context.GetAbilities()[0];
        view.abilName.Text = ability.GetName();
        view.abilVaule.Text = ability.GetValueString();
        view.abilIcon.SpriteName = ability.GetIconName();
        // PageCreature is what answers the button's event, so without that page the button is left
        // out.
        view.buttonMoveToList.SetActive(Stage.Find<PageCreature>() is not null);
        StartRoutine(CoEnter(m_context));
    }

    /// <summary>
    /// Closes the dialog, despite its name; taps on the background and both buttons end up here.
    /// </summary>
    public void EnableButton()
    {
        if (m_isActive && !IsClosing)
            Close();
    }

    /// <summary>
    /// The tutorial's event does not consult m_isActive, so it can close the dialog even during the
    /// hatching.
    /// </summary>
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.TUTO_CREATURE_HIRE_AFTER, () => Close(DialogResult.OK));

    protected override void OnDestroy()
    {
        (m_context, m_runtime) = (null, null);
        base.OnDestroy();
    }

    IEnumerator CoEnter(AlienContext creature)
    {
        yield return Wait.UnscaledSeconds(kHatchSeconds);
        m_runtime = CreatureFigure.Create(view.SpinePos, creature, view);
        m_runtime?.PlayOnStart = false;
        m_runtime?.PlayAnimation(CreatureFigure.kDelight);
        AudioManager.PlaySound("sfx_pop");
        yield return Wait.UnscaledSeconds(kGreetSeconds);
        m_isActive = true;
        view.choices.SetActive(true);
    }
}
