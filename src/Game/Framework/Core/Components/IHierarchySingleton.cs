namespace Vantor;

/// <summary>Marks the singletons of a scene, which a scene change destroys before it loads the next.</summary>
public abstract class IHierarchySingleton : VObjectBehaviour;
