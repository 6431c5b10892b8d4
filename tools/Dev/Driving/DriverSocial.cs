using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>What other people do, set up on the driver's server.</summary>
public static class DriverSocial
{
    /// <summary>The player gets a mail, and enough time passes for the post box to ask for its list again.</summary>
    public static void SendMail(this Driver game, string title, string message, int tid = TypeID.Invalid, int count = 0)
    {
        game.Backend.SendMailAsync(App.Player.PlayerId, InAllLanguages(title), InAllLanguages(message), new(tid, count))
            .Wait();
        game.Clock.Advance(TimeSpan.FromSeconds(61));

        static LocalizedText InAllLanguages(string text) =>
            new()
            {
                Us = text,
                Kr = text,
                Jp = text,
            };
    }

    public static void ReceiveInvitations(this Driver game, params string[] inviterNames)
    {
        foreach (var name in inviterNames)
            game.Backend.AddInvitationAsync(name, App.Player.PlayerId).Wait();
    }

    /// <summary>Waits for the reward overlay and taps it away.</summary>
    public static void DismissReward(this Driver game)
    {
        game.Until(nameof(OverlayReward));
        game.Tap("Continue");
        game.Tap("Continue");
        game.Until(() => Stage.Find<OverlayReward>() is null, what: "the reward to go");
    }
}
