namespace Velquin.Game;

/// <summary>What <see cref="MiniGameManager"/> needs of a game.</summary>
public interface IMiniGame
{
    /// <summary>A test play makes up its own id and stats, and is not reported.</summary>
    bool IsTestMode { get; set; }

    MiniGamePlayData PlayData { get; }

    SceneObject GetRootObject();

    /// <summary>Starts a play, also on a game that has been played before.</summary>
    void StartGame(string gameId);

    void DestroySelf();
}
