namespace Vantor;

[AttributeUsage(AttributeTargets.Field)]
public sealed class TagAttribute(string tag) : Attribute
{
    public string Tag => tag;
}
