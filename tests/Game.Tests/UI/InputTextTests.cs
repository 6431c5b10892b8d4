using Velquin.Dev;
using Style = Velquin.Game.DlgInputTextView.Style;

namespace Velquin.Game.Tests;

public sealed class InputTextTests : IDisposable
{
    readonly Driver m_game = new(new() { Scene = null });
    readonly List<string> m_announced = [];

    public InputTextTests() =>
        EventService.AddListener(this, EventID.DLGINPUTTEXT_NAME_CHANGE, (_, args) =>
            m_announced.Add($"{args["Kind"]} {args["Name"]}")
        );

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData("A", "Use at least 2 characters.")]
    [InlineData("Thirteenchars", "Use at most 12 characters.")]
    [InlineData("Ab C", "A name can't have spaces.")]
    [InlineData("ab#c d", "A name can't contain this: (#)")]
    public void ARefusedNameIsExplainedAndStaysInTheField(string name, string refusal)
    {
        DlgInputText.Show(Style.Creature, name);

        m_game.Tap("OK");
        m_game.Wait(1);

        Assert.True(m_game.Sees(refusal) && m_game.Sees(name));
        Assert.Empty(m_announced);
    }

    [Fact]
    public void ACreatureIsNamedOnceHoweverOftenEnterIsPressed()
    {
        var dialog = DlgInputText.Show(Style.Creature, "Blob");
        m_game.Until(() => Input.WantsText);

        m_game.Type("by");
        Input.Key(EditKey.Enter);
        Input.Key(EditKey.Enter);

        Assert.Equal(DialogResult.Yes, m_game.Await(dialog).Result);
        Assert.Equal(["Creature Blobby"], m_announced);
    }

    [Fact]
    public void ANicknameIsSentOnceWhileTheServerIsAnswering()
    {
        m_game.Await(GameSparksAPI.ReqDeviceAuthentication());
        var dialog = DlgInputText.Show(Style.ChangeNick, "Nova-7");
        m_game.Until(() => Input.WantsText);

        Input.Key(EditKey.Enter);
        Input.Key(EditKey.Enter);

        Assert.Equal(DialogResult.Yes, m_game.Await(dialog).Result);
        Assert.Equal(["ChangeNick Nova-7"], m_announced);
        Assert.Equal("Nova-7", App.Player.DisplayName);
    }

    [Fact]
    public void ANewPlayerCannotLeaveAndIsToldWhenTheServerRefuses()
    {
        DlgInputText.Show(Style.NewPlayer, "Nova");

        // Nobody has logged in.
        m_game.Tap("OK");
        m_game.Until(Localization.Get("INFO_NICK_CHANGE_ERR_1"));

        Assert.False(m_game.Sees("Close"));
        Assert.Empty(m_announced);
    }
}
