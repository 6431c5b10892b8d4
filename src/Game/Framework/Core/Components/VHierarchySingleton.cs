namespace Vantor;

/// <summary>A singleton that a scene's template places and that goes with its scene. Overrides call the base.</summary>
public abstract class VHierarchySingleton<T> : IHierarchySingleton
    where T : VHierarchySingleton<T>
{
    static T? mInstance;
    static bool mIsApplicationQuit;

    static VHierarchySingleton() => Statics.OnReset(() => (mInstance, mIsApplicationQuit) = (null, false));

    public static bool IsInstantiate => mInstance.IsAlive();

    /// <summary>
    /// Null after quitting; null and an error when the scene has none. Where that can be, ask <see cref="IsInstantiate"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (mIsApplicationQuit)
                return null!;
            // Not through ErrorIfFalse, whose arguments' array every reading made, in frames that read it.
            if (IsInstantiate)
                return mInstance!;
            Log.Error(
                "[{0}], check that it is in the scene; if the fault stays, change the scripts' order so that Awake is called first.",
                typeof(T).Name
            );
            return null!;
        }
    }

    protected override void OnCreate()
    {
        if (!IsInstantiate)
        {
            mInstance = (T)this;
            return;
        }
        Log.Error("The instance is already set; find what made this component and remove it.");
        Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this)
            mInstance = null;
    }

    protected override void OnQuit() => (mInstance, mIsApplicationQuit) = (null, true);
}
