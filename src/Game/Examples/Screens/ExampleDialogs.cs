/*
 * Opens the game's dialogs and overlays one at a time, each from its own button and with made-up
 * arguments where it needs some. Most methods are a single Show call and share nothing with one
 * another. The fusion and assembly tests differ, as they first change App.Player, and those
 * changes outlast the dialog.
 */
namespace Velquin.Game;

/// <summary>One dialog or overlay to a button.</summary>
public sealed class ExampleDialogs : VScene
{
    static readonly int[] kRewardTIDs = [52001, 51001, 51004, 41503, 42302, 41202];

    /// <summary>
    /// The end time lies 600 seconds, or ten minutes, ahead of the present in UTC.
    /// </summary>
    public void Test5() => DlgBuyTime.Show(Clock.UtcNow.AddSeconds(600), "", "", autoClose: true);

    public void Test6() => DlgBuyMaterial.Show("UI_MSG_BUY_MATERIAL", "UI_TITLE_BUY_MATERIAL");

    public void Test7() => DlgMoveGalaxy.Show();

    public void Test8() => DlgSelectGalaxy.Show(isEscape: false);

    public void Test9() => DlgNewSpaceship.Show(80101);

    /// <summary>
    /// Shuffling before taking means that no TID comes up twice in one showing. At most five of the
    /// six are taken, each with a random count of its own.
    /// </summary>
    public void Test10() =>
        OverlayReward.Show([
            .. kRewardTIDs.ToShuffle().Take(Rng.Range(1, 5)).Select(tid => new CountableItem(tid, Rng.Range(1, 10))),
        ]);

    /// <summary>The server knows nothing of these creatures, and will refuse to fuse them.</summary>
    public void Test11()
    {
        // ToArray fixes the six creatures. A lazy query would make new random ones each time it
        // was read, and those in the map would not be the one shown.
        var creatures = Enumerable
            .Range(0, 6)
            .Select(_ => AlienContext.CreateRandom(species: 1, generation: 0))
            .ToArray();
        // The dialog is handed only the first creature, so all six go into the player's map, under
        // their UIDs, before it opens. Each click adds six more.
        foreach (var creature in creatures)
            App.Player.AlienMap.Add(creature.UID, creature);
        DlgCreatureFusion.Show(creatures[0]);
    }

    public void Test12() => OverlayNotice.Show("안녕하세요", 2.3f);

    public void Test13() => DlgLanguage.Show();

    public void Test14() => OverlayEscape.Show();

    public void Test15() => DlgMovePlanet.Show(galaxy: null, planet: null, spaceship: null);

    /// <summary>
    /// The planet's TID comes first, then the spot's.
    /// </summary>
    public void OpenDlgEmploySelect() => DlgEmploySelect.Show(new SpotContext(21100, 31110));

    public void OpenDlgMessageBox() => DlgMessageBox.Show("MESSAGE_BOX_TEXT");

    public void TestSendAssemblyEvent()
    {
        // The money is added before the event goes out, so that whoever answers it finds the
        // player already paid.
        App.Player.AddGameMoney(this, 1_000_000);
        SendEvent(EventID.UI_SPACESHIP_ASSEMBLY);
    }

    public void OverlayEscapefunc() => OverlayEscape.Show();

    public void SpaceStation() { }

    public void InputDialogPlayer() => DlgInputText.Show(DlgInputTextView.Style.NewPlayer, "");

    [Template(nameof(ExampleDialogs))]
    static SceneObject Build() =>
        Bench.LoggedIn<ExampleDialogs>(
            (example, bench) =>
                bench
                    .Button("Buy time", example.Test5)
                    .Button("Buy materials", example.Test6)
                    .Button("Leave the galaxy", example.Test7)
                    .Button("Choose a galaxy", example.Test8)
                    .Button("New spaceship", example.Test9)
                    .Button("Rewards", example.Test10)
                    .Button("Fusion", example.Test11)
                    .Button("Notice", example.Test12)
                    .Button("Language", example.Test13)
                    .Button("Escape", example.Test14)
                    .Button("Build the ship", example.Test15)
                    .Button("Hire a miner", example.OpenDlgEmploySelect)
                    .Button("Message box", example.OpenDlgMessageBox)
                    .Button("Add gold, assemble", example.TestSendAssemblyEvent)
                    .Button("Escape overlay", example.OverlayEscapefunc)
                    .Button("Spare", example.SpaceStation)
                    .Button("Name the player", example.InputDialogPlayer)
        );
}
