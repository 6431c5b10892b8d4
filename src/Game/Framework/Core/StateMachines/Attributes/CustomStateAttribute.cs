namespace Vantor;

/// <summary>The base of a game's own facts about a state.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public abstract class CustomStateAttribute : Attribute;
