/*
 * Each tagged object carries its own dictionary in a Tagger component, which the static methods
 * reach through the object. Only SetValue adds the component; the reads and Remove leave an
 * untagged object as it is.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Named values attached to an object at run time.</summary>
public sealed class Tagger : Component
{
    Dictionary<string, object?> m_mapRuntimeTag = [];

    public static void SetValue(SceneObject target, string key, object? value) =>
        target.GetOrAddComponent<Tagger>().m_mapRuntimeTag[key] = value;

    public static bool Contains(SceneObject target, string key) => TagsOf(target)?.ContainsKey(key) == true;

    public static void Remove(SceneObject target, string key) => TagsOf(target)?.Remove(key);

    /// <returns>False also when the key holds a value of another type.</returns>
    public static bool TryGetValue<T>(SceneObject target, string key, [MaybeNullWhen(false)] out T output)
    {
        // A stored null also ends in false, since null matches no type, though Contains gives true
        // for that key.
        var value = TagsOf(target)?.GetValueOrDefault(key);
        output = value is T typed ? typed : default;
        return value is T;
    }

    /// <summary>
    /// A new dictionary, not Clear: if the copy still referred to the source's dictionary, clearing
    /// would empty the source's tags too.
    /// </summary>
    protected override void OnCloned() => m_mapRuntimeTag = [];

    protected override void OnDestroy() => m_mapRuntimeTag.Clear();

    static Dictionary<string, object?>? TagsOf(SceneObject target) => target.GetComponent<Tagger>()?.m_mapRuntimeTag;
}
