using System.Collections;

namespace Velquin.Game;

/// <summary>A message from the service that lies over everything and ends the session. At most one of a kind is open.</summary>
public abstract class SystemOverlay<TSelf, TView> : EzViewController<TView>
    where TSelf : SystemOverlay<TSelf, TView>
    where TView : EzAnimateView
{
    public const string kEnter = "DialogEnter";
    public const string kExit = "DialogExit";

    static SystemOverlay() => Statics.OnReset(() => mInstance = null);

    public static bool IsOpen => mInstance is not null;

    protected static TSelf? mInstance { get; private set; }

    protected bool IsClosing { get; private set; }

    /// <summary>Where closing leads from the main scene. Elsewhere the overlay only goes away.</summary>
    protected abstract string NextScene { get; }

    public void Open()
    {
        view.animator.Enabled = true;
        StartRoutine(CoOpen());
    }

    public void Close()
    {
        if (IsClosing)
            return;
        IsClosing = true;
        StopAllRoutines();
        OnClosing();
        StartRoutine(CoClose());
    }

    /// <summary>Null when the template is missing, which the asset service reports.</summary>
    protected static TSelf? OpenNew()
    {
        mInstance = AssetService.Instantiate(typeof(TSelf).Name)?.GetComponent<TSelf>();
        mInstance?.Open();
        return mInstance;
    }

    protected abstract IEnumerator CoOpen();

    protected virtual void OnClosing() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        view.animator.Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (mInstance == this)
            mInstance = null;
        base.OnDestroy();
    }

    IEnumerator CoClose()
    {
        view.animator.Enabled = true;
        // A frame, because no fixed step comes while game time stands still.
        yield return null;
        yield return new WaitForAnimatorPlay(view.animator, kExit);
        Owner.Destroy();
        if (Stage.ActiveScene.Name == SceneName.kMain)
            VSceneManager.Instance.ChangeScene(NextScene);
    }
}
