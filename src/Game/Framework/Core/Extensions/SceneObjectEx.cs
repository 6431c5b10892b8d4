namespace Vantor;

public static class SceneObjectEx
{
    /// <param name="name">A child's name, or a path of names joined by "/".</param>
    public static SceneObject? FindChild(this SceneObject item, string name) => item.Find(name);

    /// <inheritdoc cref="FindChild"/>
    public static T? FindChild<T>(this SceneObject item, string name)
        where T : class => item.Find(name)?.GetComponent<T>();

    public static T FindOrAddComponent<T>(this SceneObject item)
        where T : Component, new() => item.GetOrAddComponent<T>();

    /// <summary>Instantiates a template under the object, by default named "@" and the name of the component's class.</summary>
    public static T? CreateChild<T>(this SceneObject item, Template template, string? name = null)
        where T : class
    {
        var child = template.Instantiate(item);
        child.Name = string.IsNullOrEmpty(name) ? "@" + typeof(T).Name : name;
        return child.GetComponent<T>();
    }

    /// <summary>For log lines, such as "//Root/Panel/Button".</summary>
    public static string GetHierarchyPath(this SceneObject item) =>
        $"{item.Parent?.GetHierarchyPath() ?? "/"}/{item.Name}";

    public static void ResetLocalTransform(this SceneObject item) =>
        (item.Position, item.Rotation, item.Scale) = (Vector2.Zero, 0, Vector2.One);

    /// <summary>To the centre of the screen and upright, at local scale 1.</summary>
    public static void ResetWorldTransform(this SceneObject item)
    {
        var right = item.Parent is { } parent
            ? parent.ToLocal(Vector2.UnitX) - parent.ToLocal(Vector2.Zero)
            : Vector2.UnitX;
        (item.WorldPosition, item.Rotation, item.Scale) = (
            Vector2.Zero,
            MathEx.GetAngle(Vector2.Zero, right),
            Vector2.One
        );
    }

    public static void SetRandomColor(this SceneObject item) =>
        item.GetComponent<Renderer>()?.Colour = new Colour(Rng.Value, Rng.Value, Rng.Value);
}
