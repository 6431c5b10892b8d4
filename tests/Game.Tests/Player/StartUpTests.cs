/*
 * Checks the state before and during a login: the language in use, the default player, and the
 * refusal of a login answer with a member missing.
 */
namespace Velquin.Game.Tests;

public sealed class StartUpTests() : PlayerTest(new() { Language = Localization.kJapanese })
{
    [Fact]
    public void A_chosen_language_wins_over_the_systems()
    {
        Assert.Equal(Localization.kJapanese, Localization.Language);

        // The system stays Japanese, and Away(0) starts the game again so that the stored choice
        // is read.
        Preferences.SetString(PlayerPrefsID.Language, Localization.kKorean);
        Game.Away(0);

        Assert.Equal(Localization.kKorean, Localization.Language);
    }

    [Fact]
    public void Before_a_login_there_is_one_default_player()
    {
        Assert.Same(App.Player, App.Player);
        Assert.Equal((TypeID.DefaultPlanet, 2), (Player.CurrentPlanet.TID, Player.LabItems.Count));
        // The request fails at once, so its error is read without awaiting.
        Assert.Equal("Not Logged On", Player.ReqLoginBonusInfo().Error!.Message);
    }

    [Theory]
    [InlineData("ChangeNickRequired")]
    [InlineData("Currencies.RP")]
    [InlineData("MyStar")]
    public void A_login_answer_that_lacks_a_member_fails_the_load(string path)
    {
        GameSparksAPI.Initialize();
        var login = Game.Await(GameSparksAPI.ReqDeviceAuthentication());
        // SelectToken finds the value, and its parent is the property. Removing that takes the
        // name away too, whereas a null value would leave the member present.
        login.ScriptData.SelectToken(path)!.Parent!.Remove();

        Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() => PlayerData.LoadFrom(login));
    }
}
