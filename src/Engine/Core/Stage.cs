namespace Velquin.Engine;

/// <summary>The loaded scenes and the frame that runs them. Main thread only.</summary>
public static partial class Stage
{
    static readonly List<Scene> s_scenes = [];
    static Scene s_kept = new("Kept");

    static Stage() =>
        Statics.OnReset(() =>
        {
            s_scenes.Clear();
            s_kept = new Scene("Kept");
            ResetFrame();
        });

    /// <summary>During a scene change, still the old one.</summary>
    public static Scene ActiveScene => s_scenes.FirstOrDefault() ?? s_kept;

    /// <summary>The root of the newest scene: where objects without a parent go.</summary>
    public static SceneObject UIRoot => (s_scenes.LastOrDefault() ?? s_kept).Root;

    /// <summary>The roots of all scenes, newest first, and then that of the objects kept across scenes.</summary>
    public static IEnumerable<SceneObject> Roots =>
        s_scenes.AsEnumerable().Reverse().Append(s_kept).Select(scene => scene.Root);

    /// <summary>
    /// Builds the template of that name as a scene beside those loaded. Its creation calls run now; its start calls
    /// wait until the older scenes are unloaded.
    /// </summary>
    public static Scene LoadScene(string name) => LoadScene(BuildScene(name));

    /// <summary>
    /// The inert tree of the scene of that name, which does nothing until <see cref="LoadScene(SceneObject)"/>: so a
    /// change of scene can build it in one frame and bring it to life in the next.
    /// </summary>
    public static SceneObject BuildScene(string name) =>
        (Template.Find(name) ?? throw new ArgumentException($"There is no scene named {name}.")).Build();

    /// <summary>
    /// Puts a tree from <see cref="BuildScene"/> into a scene of its own, which runs its creation calls. A scene loaded
    /// <paramref name="held"/> starts only through <see cref="StartHeld"/>, and is neither updated nor drawn until then.
    /// </summary>
    public static Scene LoadScene(SceneObject built, bool held = false)
    {
        var name = built.Name;
        var scene = new Scene(name);
        s_scenes.Add(scene);
        if (held)
            AttachHeld(built, scene.Root);
        else
            built.SetParent(scene.Root);
        EngineLog.Info($"Scene {name} loaded.");
        return scene;
    }

    public static void UnloadScene(Scene scene)
    {
        // Removed first, so that whatever its objects create as they go lands in a living scene.
        s_scenes.Remove(scene);
        foreach (var held in s_held.Keys.Where(item => item.IsUnder(scene.Root)).ToArray())
            s_held.Remove(held);
        scene.Root.DestroyImmediate();
    }

    public static void KeepAcrossScenes(SceneObject item) => item.SetParent(s_kept.Root);

    /// <summary>The first such component on an active object, preferring the newest scene.</summary>
    public static T? Find<T>()
        where T : class =>
        Roots.Select(root => root.GetComponentInChildren<T>()).FirstOrDefault(found => found is not null);

    public static T[] FindAll<T>()
        where T : class => [.. Roots.SelectMany(root => root.GetComponentsInChildren<T>())];

    public static SceneObject? FindWithTag(string tag) =>
        Roots.SelectMany(root => root.Tree()).FirstOrDefault(item => item.Tag == tag);

    internal static void UnloadAll()
    {
        foreach (var scene in s_scenes.ToArray())
            UnloadScene(scene);
        s_kept.Root.DestroyImmediate();
    }
}
