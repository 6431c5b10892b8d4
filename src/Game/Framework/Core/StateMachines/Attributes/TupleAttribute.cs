namespace Vantor;

[AttributeUsage(AttributeTargets.Field)]
public sealed class TupleAttribute(params object[] items) : Attribute
{
    public object[] Items => items;
}
