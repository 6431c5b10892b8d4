namespace Velquin.Game;

/// <summary>What the home star needs of an area, whatever the class of its view.</summary>
public interface IMenuArea
{
    SceneObject Owner { get; }

    /// <summary>The part that slides during a swipe.</summary>
    SceneObject tweenGroup { get; }

    /// <summary>Fetches the friends' avatars first when they are stale.</summary>
    /// <returns>The time from which they count as fresh.</returns>
    DateTime Open(DateTime dataRenewTime);

    void OpenImmediate();

    void CloseImmediate();
}
