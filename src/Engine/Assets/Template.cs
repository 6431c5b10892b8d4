using System.Reflection;

namespace Velquin.Engine;

/// <summary>A recipe for a tree of objects. Its resource path is <see cref="kFolder"/> followed by its name.</summary>
public sealed class Template(string name, Func<SceneObject> build) : Asset(name)
{
    public const string kFolder = "Templates/";

    static readonly OrderedDictionary<string, Template> s_known = [];

    static Template() => Statics.OnReset(s_known.Clear);

    public static IEnumerable<string> Names => s_known.Keys;

    public static Template? Find(string name) => s_known.GetValueOrDefault(name);

    /// <summary>For a template that the code itself names. Throws when there is none.</summary>
    public static Template Get(string name) =>
        Find(name) ?? throw new ArgumentException($"There is no template named {name}.");

    /// <summary>For templates whose names come from data; the rest carry a <see cref="TemplateAttribute"/>.</summary>
    public static void Register(string name, Func<SceneObject> build) => s_known.Add(name, new Template(name, build));

    /// <summary>A detached tree named after the template, for nesting in another template.</summary>
    public SceneObject Build()
    {
        var root = build();
        root.Name = root.TemplateName = Name;
        return root;
    }

    /// <summary>Builds the whole tree, then puts it under the parent, which runs its creation and enable calls.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Build().SetParent(parent);

    internal static void RegisterMarked(MethodInfo method)
    {
        foreach (var mark in method.GetCustomAttributes<TemplateAttribute>())
            Register(
                mark.Name,
                method.GetParameters().Length == 0
                    ? method.CreateDelegate<Func<SceneObject>>()
                    : () => method.CreateDelegate<Func<string, SceneObject>>()(mark.Name)
            );
    }
}
