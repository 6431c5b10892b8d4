namespace Vantor;

/// <summary>A singleton that is made on first use and kept across scenes. Overrides call the base.</summary>
public abstract class VSingletonBehaviour<T> : VObjectBehaviour
    where T : VSingletonBehaviour<T>, new()
{
    static T? mInstance;
    static bool mIsApplicationQuit;

    static VSingletonBehaviour() => Statics.OnReset(() => (mInstance, mIsApplicationQuit) = (null, false));

    public static bool IsInstantiated => mInstance.IsAlive();

    /// <summary>Null once the instance has been destroyed, as it is while the game quits. Main thread only.</summary>
    public static T Instance
    {
        get
        {
            if (mIsApplicationQuit)
                return null!;
            if (!IsInstantiated)
                mInstance = Stage.Find<T>();
            return mInstance ?? new SceneObject("@" + typeof(T).Name).SetParent(null).AddComponent<T>();
        }
    }

    protected override void OnCreate()
    {
        if (!IsInstantiated)
        {
            mInstance = (T)this;
            Stage.KeepAcrossScenes(Owner);
        }
        else if (mInstance == this)
            Log.Warning("Entry point access this instance, but this object already have a scene.");
        else
        {
            Log.Warning("Singleton object duplicated. (origin:{0}, after:{1})", mInstance!.Owner.Name, Owner.Name);
            Owner.DestroyImmediate();
        }
    }

    protected override void OnDestroy()
    {
        if (mInstance == this)
            (mInstance, mIsApplicationQuit) = (null, true);
    }
}
