/*
 * Drives the name dialog through the UI: each test opens DlgInputText with a style and a starting
 * name, waits until the field takes input, then confirms by tapping OK or pressing Enter. The
 * constructor listens for the name-change event and keeps what was announced in a list, so a test
 * can tell a confirmed name from a refused one. The tests differ in whether the name is checked
 * locally or also sent to the server.
 */
using Style = Velquin.Game.DlgInputTextView.Style;

namespace Velquin.Game.Tests;

public sealed class InputTextTests : GameTest
{
    /// <summary>
    /// One "Kind Name" line for each event, such as "Creature Blobby"; two lines would mean that a
    /// name was confirmed twice.
    /// </summary>
    readonly List<string> m_announced = [];

    public InputTextTests()
        : base(new() { Scene = null }) =>
        EventService.AddListener(this, EventID.DLGINPUTTEXT_NAME_CHANGE, (_, args) =>
            m_announced.Add($"{args["Kind"]} {args["Name"]}")
        );

    [Theory]
    [InlineData("A", "Use at least 2 characters.")]
    [InlineData("Thirteenchars", "Use at most 12 characters.")]
    [InlineData("Ab C", "A name can't have spaces.")]
    [InlineData("ab#c d", "A name can't contain this: (#)")]
    public void ARefusedNameIsExplainedAndStaysInTheField(string name, string refusal)
    {
        DlgInputText.Show(Style.Creature, name);
        Game.Until(() => Input.WantsText);

        Game.Tap("OK");
        Game.Wait(1);

        Assert.True(Game.Sees(refusal) && Game.Sees(name));
        Assert.Empty(m_announced);
        // What is typed next goes on in the field, without a tap on it first.
        Game.Type("Z");
        Assert.True(Game.Sees(name + "Z"));
    }

    [Fact]
    public void ACreatureIsNamedOnceHoweverOftenEnterIsPressed()
    {
        var dialog = DlgInputText.Show(Style.Creature, "Blob");
        Game.Until(() => Input.WantsText);

        // Typing appends to the starting name: "Blob" and "by" give "Blobby".
        Game.Type("by");
        Input.Key(EditKey.Enter);
        Input.Key(EditKey.Enter);

        Assert.Equal(DialogResult.Yes, Game.Await(dialog).Result);
        Assert.Equal(["Creature Blobby"], m_announced);
    }

    [Fact]
    public void ANicknameIsSentOnceWhileTheServerIsAnswering()
    {
        // Changing a nickname needs a logged-in player, unlike naming a creature.
        Game.Await(GameSparksAPI.ReqDeviceAuthentication());
        var dialog = DlgInputText.Show(Style.ChangeNick, "Nova-7");
        Game.Until(() => Input.WantsText);

        // Both presses come with no wait between them, so the second arrives while the first
        // request is pending.
        Input.Key(EditKey.Enter);
        Input.Key(EditKey.Enter);

        Assert.Equal(DialogResult.Yes, Game.Await(dialog).Result);
        Assert.Equal(["ChangeNick Nova-7"], m_announced);
        Assert.Equal("Nova-7", App.Player.DisplayName);
    }

    [Fact]
    public void ANewPlayerCannotLeaveAndIsToldWhenTheServerRefuses()
    {
        DlgInputText.Show(Style.NewPlayer, "Nova");

        // Nobody has logged in.
        Game.Tap("OK");
        Game.Until(Localization.Get("INFO_NICK_CHANGE_ERR_1"));

        // A new player must end up with a name, so this style offers no way out.
        Assert.False(Game.Sees("Close"));
        Assert.Empty(m_announced);
        Assert.True(Input.WantsText);
    }
}
