using System.Reflection;

namespace Velquin.Engine;

/// <summary>The running game as a whole, from <see cref="Start"/> to <see cref="Shutdown"/>.</summary>
public static class Application
{
    const int kDefaultFrameRate = 50;
    const BindingFlags kStatic =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Assembly, MethodInfo[]> s_marked = [];
    static HostOptions s_host = new();

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>Holds the saves and caches.</summary>
    public static string DataFolder => s_host.DataFolder;

    /// <summary>Pending while the embedded server starts.</summary>
    public static Task<Uri> ServerAddress => s_host.ServerAddress;

    /// <inheritdoc cref="HostOptions.SystemLanguage"/>
    public static string SystemLanguage => s_host.SystemLanguage;

    public static int TargetFrameRate { get; set; } = kDefaultFrameRate;
    public static bool IsPaused { get; private set; }

    /// <summary>The host plays no further frame.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>Takes over when the window is closed, and must end in <see cref="Quit"/>. Without one the game quits at once.</summary>
    public static Action? CloseHandler { get; set; }

    /// <summary>Resets all static state, registers the templates and runs the start-up hooks. No scene is loaded yet.</summary>
    public static void Start(HostOptions host)
    {
        Statics.Reset();
        s_host = host;
        (IsPaused, IsQuitting, CloseHandler, TargetFrameRate) = (false, false, null, kDefaultFrameRate);
        Clock.Provider = host.Clock;
        Rng.Source = host.Seed is { } seed ? new Random(seed) : new Random();
        Resources.Folder = host.ResourceFolder;

        var marked = host.Assemblies.SelectMany(MarkedMethods).ToList();
        marked.ForEach(Template.RegisterMarked);
        foreach (
            var hook in marked.Where(IsHook).OrderBy(method => method.GetCustomAttribute<StartUpAttribute>()!.Order)
        )
            hook.CreateDelegate<Action>()();
    }

    /// <summary>Tells every running component. The host plays no frames during a pause.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        foreach (var component in Stage.FindAll<Component>())
            if (component.IsActiveAndEnabled)
                component.Pause(paused);
    }

    /// <summary>The player has closed the window. A handler that throws does not keep it open.</summary>
    public static void RequestClose()
    {
        try
        {
            (CloseHandler ?? Quit)();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            Quit();
        }
    }

    public static void Quit() => IsQuitting = true;

    /// <summary>For the host, after the last frame: the quit calls, then the destruction of every object.</summary>
    public static void Shutdown()
    {
        IsQuitting = true;
        foreach (var component in Stage.FindAll<Component>())
            component.Quit();
        Stage.UnloadAll();
    }

    /// <summary>Hands an http or https address to the system; false for anything else, or where nothing opened it.</summary>
    public static bool OpenUrl(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && s_host.OpenUrl(uri);

    /// <summary>Shows the data folder in the system's file browser.</summary>
    public static bool OpenDataFolder() => s_host.OpenUrl(new Uri(Path.GetFullPath(DataFolder)));

    /// <summary>Offers the collector a quiet moment. It never holds up the frame.</summary>
    public static void CollectGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    /// <summary>
    /// Collects everything, compacting, and gives back to the system the memory that the heap no longer uses, which it
    /// would otherwise keep for the next time it grows. That holds up the frame, so it is for a moment such as the end
    /// of a scene's loading, which leaves much behind.
    /// </summary>
    public static void ReleaseMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    static bool IsHook(MethodInfo method) => method.IsDefined(typeof(StartUpAttribute));

    static MethodInfo[] MarkedMethods(Assembly assembly) =>
        s_marked.GetValueOrDefault(assembly)
        ?? (
            s_marked[assembly] = [
                .. assembly
                    .GetTypes()
                    .SelectMany(type => type.GetMethods(kStatic))
                    .Where(method => IsHook(method) || method.IsDefined(typeof(TemplateAttribute))),
            ]
        );
}
