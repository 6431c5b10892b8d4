namespace Vantor;

public sealed class TemplateFactoryItem
{
    public Template? template;
    public int count = 1;
    public Attachment attach;
    public bool hasRandomRange;
    public OffsetTransform offset = new();
    public RandomRangeTransform randomRange = new();

    public enum Attachment
    {
        /// <summary>Beside the factory's object.</summary>
        Parent,

        /// <summary>Under the factory's object.</summary>
        Child,
    }
}
