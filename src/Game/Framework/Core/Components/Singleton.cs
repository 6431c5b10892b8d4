namespace Vantor;

/// <summary>A singleton that is a plain object, made on first use.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    static T? mInstance;

    static Singleton() => Statics.OnReset(() => mInstance = null);

    public static T Instance => mInstance ??= new T();
}
