namespace Vantor;

/// <summary>Marks a project as having build symbols of its own. The running game never reads it.</summary>
public sealed class CustomDefineAsset;
