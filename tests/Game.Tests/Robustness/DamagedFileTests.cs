/*
 * Checks that damaged files on the device do not keep a player out and that a corrupted save is
 * not taken for a sound one. Each test plays through its own Driver, lets the game write its
 * files, damages them on disk and then enters the game or loads the save again. The files must be
 * written out before they are touched, which is why a restart or SnapshotWriter.Finish comes
 * first.
 */
namespace Velquin.Game.Tests;

public sealed class DamagedFileTests : IDisposable
{
    readonly Driver m_game = new(new() { Rich = true });

    public enum Damage
    {
        Emptied,
        Truncated,
        Garbled,
    }

    public void Dispose() => m_game.Dispose();

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Garbled)]
    public void Damaged_saves_stores_and_portraits_keep_nobody_out(Damage damage)
    {
        var player = m_game.EnterGame();
        // This and the next steps each leave something on disk, such as a portrait, a report, a
        // preference and a save, so that there are files of each kind to damage.
        var creature = m_game.Await(player.ReqAlienGacha(0));
        m_game.Await(creature.ReqImage()).Dispose();
        m_game.Await(LogEvent.ReportDiscoverPlanet(player.CurrentPlanetTID));
        Preferences.SetString("Any", "thing");
        player.UpdateGameMoney(this, 777);
        m_game.Away(0);
        var files = Directory
            .GetFiles(m_game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) is ".xyz" or ".png" or ".json")
            .ToList();
        // Guards the setup: if a kind of file were no longer written, the test would otherwise
        // pass without damaging it.
        Assert.Equal(5, files.Count);
        files.ForEach(file => Inflict(damage, file));
        m_game.Away(0);

        var returned = m_game.EnterGame();

        // The same player and the 777 gold must come back although the files on the device were
        // spoiled.
        Assert.Equal((player.PlayerId, 777), (returned.PlayerId, (int)returned.GameMoney));
        m_game.Await(returned.FindAlien(creature.UID)!.ReqImage()).Dispose();
    }

    [Fact]
    public void One_wrong_letter_in_a_save_never_goes_unnoticed()
    {
        var player = m_game.EnterGame();
        player.LocalSaveSnapshot();
        SnapshotWriter.Finish();
        var path = PlaySnapshot.GetFilePath(player.PlayerId);
        var sound = File.ReadAllText(path);
        Assert.True(PlaySnapshot.TryLoad(player.PlayerId, out var saved));

        // Every 37th character is tried, which spreads the samples over the whole save without
        // loading it once per letter.
        for (var at = 0; at < sound.Length; at += 37)
        {
            // An A becomes B and anything else becomes A, so the text really differs each time.
            File.WriteAllText(path, sound.Remove(at, 1).Insert(at, sound[at] == 'A' ? "B" : "A"));
            // Refusing the save is fine. If it is accepted, its content must equal that of the
            // sound one.
            if (PlaySnapshot.TryLoad(player.PlayerId, out var read))
                Assert.Equal(Progress(saved), Progress(read));
        }

        // A damaged id does no harm: the login gives the snapshot its player's.
        static string Progress(PlaySnapshot snapshot)
        {
            snapshot.PlayerId = "";
            return GSDataEx.FromObject(snapshot).ToString();
        }
    }

    [Fact]
    public void A_truncated_device_key_makes_way_for_a_new_guest()
    {
        File.WriteAllText(DeviceIdentity.FilePath, "0123");

        m_game.EnterGame();

        // The unusable key is kept under another name and not deleted, while the login goes on.
        Assert.True(File.Exists(DeviceIdentity.FilePath + PlaySnapshot.kSetAsideSuffix));
    }

    /// <summary>
    /// Garbling keeps the length and overwrites the second half with bytes from a fixed seed, so
    /// each run does the same damage; truncating keeps the first half, and emptying leaves 0 bytes.
    /// </summary>
    static void Inflict(Damage damage, string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (damage == Damage.Garbled)
            new Random(1).NextBytes(bytes.AsSpan(bytes.Length / 2));
        else
            Array.Resize(ref bytes, damage == Damage.Truncated ? bytes.Length / 2 : 0);
        File.WriteAllBytes(file, bytes);
    }
}
