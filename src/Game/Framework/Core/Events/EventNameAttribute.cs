namespace Vantor;

/// <summary>Marks a text that holds the name of an event.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EventNameAttribute : Attribute;
