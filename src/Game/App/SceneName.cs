/*
 * Gives template registrations and scene changes the same names to use.
 */
namespace Velquin.Game;

public static class SceneName
{
    public const string kSplash = "Splash";
    public const string kTitle = "GameTitle";
    public const string kMain = "GameMain";
    public const string kFakeLogin = "FakeLogin";
}
