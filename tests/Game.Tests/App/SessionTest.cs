/*
 * Reads scene, music and localised text afresh at each call, so tests see what holds after a
 * restart.
 */
namespace Velquin.Game.Tests;

/// <summary>A game that starts at its splash.</summary>
public abstract class SessionTest(DriverOptions? options = null) : GameTest(options)
{
    protected static string SceneNow => Stage.ActiveScene.Name;
    protected static string? Music => AudioManager.Instance.GetComponent<AudioSource>()!.Clip?.Name;

    protected void UntilText(string key) => Game.Until(Localization.Get(key));
}
