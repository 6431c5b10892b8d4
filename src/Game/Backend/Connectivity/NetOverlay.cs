using System.Collections;

namespace Velquin.Game;

/// <summary>A veil that blocks input for as long as its component is enabled. It runs on at time scale 0.</summary>
public abstract class NetOverlay : VBehaviour
{
    const float kFadeSeconds = 0.25f;
    const float kBarelyThere = 0.01f;

    public Label label = null!;

    /// <summary>All that is drawn; it blocks input however faint it is.</summary>
    public SceneObject veil = null!;

    protected NetOverlay() => Enabled = false;

    /// <summary>The scene's overlay of that kind, made on first use from the template of the same name.</summary>
    protected static T FindOrCreate<T>()
        where T : NetOverlay =>
        Stage.UIRoot.GetComponentInChildren<T>() ?? Template.Get(typeof(T).Name).Instantiate().GetComponent<T>()!;

    /// <summary>What the overlay does from its enabling on.</summary>
    protected abstract IEnumerator CoShow();

    protected override void OnEnable()
    {
        Owner.Alpha = kBarelyThere;
        veil.SetActive(true);
        StartRoutine(CoShow());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        veil.SetActive(false);
    }

    protected IEnumerator CoFadeIn()
    {
        for (var elapsed = 0f; elapsed < kFadeSeconds; elapsed += Time.UnscaledDelta)
        {
            Owner.Alpha = float.Lerp(kBarelyThere, 1, elapsed / kFadeSeconds);
            yield return null;
        }
        Owner.Alpha = 1;
    }
}
