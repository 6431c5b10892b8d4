namespace Velquin.Engine;

/// <summary>
/// Marks a static method that builds a detached <see cref="SceneObject"/> tree: an object template or a scene. A method
/// that serves several names carries the mark once for each and takes the name as its one parameter.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
