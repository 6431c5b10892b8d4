/*
 * Prepares a scene when its root is created: it supplies missing effect and audio managers and
 * deactivates the listed objects. While enabled, it is subscribed to taps and checks the back key
 * in each fixed update. Subclasses react by overriding the two empty handlers.
 */
namespace Vantor;

/// <summary>The root component of a scene. It hears the back key and taps, and sees that sounds and effects can play.</summary>
public class VScene : VObjectBehaviour
{
    public List<SceneObject?> disableOnCreate = [];

    /// <summary>Whether <see cref="OnTap"/> is called.</summary>
    public bool EnableTap
    {
        get;
        set
        {
            // Setting the same value again must not subscribe twice, or one tap would call OnTap
            // twice.
            if (field == value)
                return;
            field = value;
            if (value)
                Gestures.Tapped += OnTap;
            else
                Gestures.Tapped -= OnTap;
        }
    }

    protected virtual void OnAndroidBackPressed() { }

    protected virtual void OnTap(Gesture gesture) { }

    protected override void OnCreate()
    {
        // Searched for across the stage, so that a manager found elsewhere is not doubled. An
        // override of OnCreate has to call this one to keep that.
        if (Stage.Find<FxManager>() is null)
            Owner.AddComponent<FxManager>();
        if (Stage.Find<AudioManager>() is null)
            Owner.AddComponent<AudioManager>();
        foreach (var item in disableOnCreate)
        {
            if (item is null)
                Lw.Warning("{0} has an empty entry in disableOnCreate. Please remove it.", Owner.Name);
            else
                item.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableTap = true;
        foreach (var text in Stage.ActiveScene.Root.GetComponentsInChildren<UILocalizeText>())
            text.ApplyFont();
    }

    protected override void OnDisable()
    {
        // Unsubscribes, so that the gesture event no longer holds or calls a disabled scene.
        EnableTap = false;
        base.OnDisable();
    }

    protected override void OnFixedUpdate()
    {
        if (Input.BackPressed)
            OnAndroidBackPressed();
    }
}
