/*
 * Checks which progress a login restores: the save file on this device or the backup on the
 * server. Tests put a known amount of gold into one or both, damage or age one of them, restart
 * and read the gold to see which was used. Saves go through SnapshotWriter, so a test that touches
 * the file itself calls Finish first. Timestamps decide between two usable copies.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

public sealed class SnapshotTests : SignedInTest
{
    static string SaveFile => PlaySnapshot.GetFilePath(Player.PlayerId);

    [Fact]
    public void The_file_is_named_after_the_reversed_id_and_carries_the_previous_stamp()
    {
        Player.LocalSaveSnapshot();
        Assert.True(PlaySnapshot.TryLoad(Player.PlayerId, out var snapshot));
        (snapshot.PlayerId, snapshot.GameMoney) = ("AbC12", 12345);
        snapshot.Save();
        var firstSave = snapshot.Timestamp;
        Skip(10);
        // A save writes the stamp it had and takes a new one afterwards, so the second file
        // carries the time of the first save.
        snapshot.Save();
        SnapshotWriter.Finish();

        Assert.True(File.Exists(Path.Combine(Game.DataFolder, "21cba.xyz")));
        Assert.True(PlaySnapshot.TryLoad("AbC12", out var read));
        Assert.Equal((12345, firstSave), ((int)read.GameMoney, read.Timestamp));
    }

    [Theory]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    public void The_servers_copy_needs_a_lead_of_a_minute(int lead, int expectedGold)
    {
        Player.UpdateGameMoney(this, 1);
        Player.LocalSaveSnapshot();
        // Saved twice because a file carries the stamp of the save before it. The second one
        // therefore bears the present time, from which the lead is measured.
        Player.LocalSaveSnapshot();
        SnapshotWriter.Finish();
        var thisDevice = File.ReadAllBytes(SaveFile);
        Skip(lead);
        Player.UpdateGameMoney(this, 2);
        BackUp();
        // Puts back the older file, so that the device holds 1 gold and the server 2. At 59
        // seconds the file still wins, at 60 the backup does.
        File.WriteAllBytes(SaveFile, thisDevice);

        Restart();

        Assert.Equal(expectedGold, Player.GameMoney);
    }

    [Fact]
    public void Progress_survives_a_crash_even_when_its_backup_was_skipped()
    {
        BackUp();
        var backups = Hear(EventID.BACKUP_PLAYSNAPSHOT_COMPLETE);
        Skip(3);
        Player.UpdateGameMoney(this, 777);
        // Only 3 seconds after the last backup, this one is skipped and raises no event, but the
        // progress must still reach the file.
        Player.RemoteBackupSnapshot();
        Game.Wait(1);
        Assert.Empty(backups);

        Restart();

        Assert.Equal(777, Player.GameMoney);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("not Base64", false)]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", false)]
    [InlineData("{\"GameMoney\":", true)]
    [InlineData("{\"GameMoney\":\"lots\"}", true)]
    [InlineData("{\"GameMoney\":\"5\"}", true)]
    public void An_unreadable_file_is_set_aside_in_favour_of_the_backup(string content, bool enciphered)
    {
        Player.UpdateGameMoney(this, 777);
        BackUp();
        // The enciphered cases can be deciphered, and so test what follows: JSON that is cut off,
        // has a wrong type or lacks the other members.
        File.WriteAllText(SaveFile, enciphered ? AES.Encrypt(content, PlaySnapshot.Hash) : content);

        Restart();

        Assert.Equal(777, Player.GameMoney);
        Assert.True(File.Exists(SaveFile + PlaySnapshot.kSetAsideSuffix));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"GameMoney\":\"lots\"}")]
    [InlineData("{\"GalaxyMap\":{\"7\":null},\"CurrentGalaxyTID\":7}")]
    public void An_unusable_backup_gives_way_to_the_file_or_to_a_new_start(string backup)
    {
        Player.UpdateGameMoney(this, 777);
        Player.LocalSaveSnapshot();
        var json = JObject.Parse(backup);
        // A stamp one hour ahead lets the backup win by age, so it loses on its content alone.
        json["Timestamp"] = UnixTime.ToEpochTime(Clock.UtcNow.AddHours(1));
        // Sent directly, as the player's own backup would not produce such content.
        Game.Await(new LogEventRequest().SetEventKey("ReqSavePlaySnapshot").SetEventAttribute("Snapshot", json).Send());

        Restart();
        Assert.Equal(777, Player.GameMoney);

        // With neither copy usable, the player starts on the default planet.
        File.Delete(SaveFile);
        Restart();
        Assert.Equal(TypeID.DefaultPlanet, Player.CurrentPlanet.TID);
    }

    [Fact]
    public void A_save_that_fails_leaves_the_last_one_whole_tells_the_player_once_and_is_tried_again()
    {
        Player.UpdateGameMoney(this, 777);
        Player.LocalSaveSnapshot();
        SnapshotWriter.Finish();
        // A directory in the place of the temporary file makes the write fail, while the finished
        // save beside it stays readable.
        Directory.CreateDirectory(SaveFile + ".tmp");
        Player.UpdateGameMoney(this, 1);

        Player.LocalSaveSnapshot();
        Game.Until("DlgMessageBox/OK");
        Game.Tap("DlgMessageBox/OK");
        // The same progress again: it was not written, so it is not passed over as saved.
        Player.LocalSaveSnapshot();
        Game.Wait(1);
        Assert.False(Game.Sees("DlgMessageBox/OK"));
        Assert.Equal(777, ReadBack());

        Directory.Delete(SaveFile + ".tmp");
        Player.LocalSaveSnapshot();
        Assert.Equal(1, ReadBack());
    }

    [Fact]
    public void Saves_made_in_a_row_are_read_back_as_the_last()
    {
        for (var gold = 1; gold <= 20; gold++)
        {
            Player.UpdateGameMoney(this, gold);
            Player.LocalSaveSnapshot();
        }
        // Finish is not called here, so loading has to take account of saves that are still under
        // way.
        Assert.Equal(20, ReadBack());
    }

    /// <summary>
    /// Throws when nothing can be loaded, so that a missing save is not taken for 0 gold.
    /// </summary>
    static int ReadBack() =>
        PlaySnapshot.TryLoad(Player.PlayerId, out var saved) ? (int)saved.GameMoney : throw new FileNotFoundException();

    void BackUp()
    {
        // Listens before asking, so the event cannot be missed. The wait needs a backup that is
        // really made, not one skipped for following too soon on another.
        var backups = Hear(EventID.BACKUP_PLAYSNAPSHOT_COMPLETE);
        Player.RemoteBackupSnapshot();
        Game.Until(() => backups.Count > 0);
    }
}
