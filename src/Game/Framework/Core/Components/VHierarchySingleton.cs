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
            Log.ErrorIfFalse(
                IsInstantiate,
                "[{0}], 씬에 추가 되있는지 확인. 추가 후에도 에러가 발생하면 Awake를 먼저 호출 될 수 있도록 스크립트 동작 순서를 변경하세요.",
                typeof(T).Name
            );
            return IsInstantiate ? mInstance! : null!;
        }
    }

    protected override void OnCreate()
    {
        if (!IsInstantiate)
        {
            mInstance = (T)this;
            return;
        }
        Log.Error("이미 Instance 할당이 완료 되었습니다. 이 컴포넌트가 생성된 원인을 찾아 지우세요.");
        Destroy();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this)
            mInstance = null;
    }

    protected override void OnQuit() => (mInstance, mIsApplicationQuit) = (null, true);
}
