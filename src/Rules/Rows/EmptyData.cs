namespace DataModel;

/// <summary>The row type of a context that is bound to no table.</summary>
public sealed class EmptyData;
