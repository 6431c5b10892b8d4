/*
 * Covers what the game keeps on the device: the cipher, masked integers, the Cookie store with its
 * public and per-player sections, and the daily counters and expiry times. Game.Away serves as the
 * restart: what was only in memory is gone afterwards and the store is read from its file again.
 * Tests that need a certain order of writes hold Cookie.FileLock, which keeps the background
 * writer waiting.
 */
using System.Security.Cryptography;

namespace Velquin.Game.Tests;

public sealed class StoreTests : OfflineTest
{
    [Fact]
    public void TheCipherGivesItsKnownAnswer()
    {
        // A fixed answer pins key handling, mode and encoding together. Equal text and key must
        // give equal output, so no random part may enter, and a change here would make existing
        // stores unreadable.
        Assert.Equal("ZrMkFvBmzxTXJV1cyqdJeg==", AES.Encrypt("hello", "test-key"));
        Assert.Equal("hello", AES.Decrypt("ZrMkFvBmzxTXJV1cyqdJeg==", "test-key"));
        Assert.Throws<CryptographicException>(() => AES.Decrypt("ZrMkFvBmzxTXJV1cyqdJeg==", "other-key"));
    }

    [Fact]
    public void TheOtherFormsOfTheCipherComeBack()
    {
        var key = new string('k', 32);

        Assert.Equal(-1, AES.DecryptI32(AES.EncryptI32(-1, key), key));
        Assert.Equal(1L << 40, AES.DecryptI64(AES.EncryptI64(1L << 40, key), key));
        Assert.Equal("별 🚀", AES.Decrypt256(AES.Encrypt256("별 🚀", key), key));
        // This form takes the 32-character key above but refuses one of 16 instead of padding it.
        Assert.Throws<ArgumentException>(() => AES.Encrypt256("text", "sixteen byte key"));
    }

    [Fact]
    public void MaskedIntegersSurviveWrappingAndJson()
    {
        // The end of the range is where arithmetic on a masked value could overflow, and it must
        // come back unchanged from twenty fresh instances.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(int.MaxValue, new Int32x(int.MaxValue).Value));
        Assert.True(new Int32x(5) + 3 == new Int32x(8));
        Assert.Equal($"{1234:N0} {5678:N0}", $"{new Int32x(1234):N0} {new Int64x(5678):N0}");

        var json = GSDataEx.FromObject(new Int64x(long.MinValue));
        // Value alone goes into the JSON, so nothing of the masking is written out.
        Assert.Equal(["Value"], json.Properties().Select(member => member.Name));
        Assert.Equal(long.MinValue, json.ConvertTo<Int64x>().Value);
    }

    [Fact]
    public void APlayersSectionShadowsThePublicOneAndOnlySavedChangesLast()
    {
        Cookie.SetInt("x", 5);
        Cookie.UsePrivateData("p1");
        // The player's section has no x yet, so the read falls through to the public 5. The next
        // SetInt writes to the player's section and leaves the public value alone.
        Assert.Equal(5, Cookie.GetInt("x"));
        Cookie.SetInt("x", 6);
        Cookie.Save();
        Cookie.SetInt("x", 7);

        Game.Away(1);

        // After the restart no player is chosen, so the public value shows. Choosing p1 brings
        // back the saved 6; the 7 was never saved and is lost.
        Assert.Equal(5, Cookie.GetInt("x"));
        Cookie.UsePrivateData("p1");
        Assert.Equal((6, 5), (Cookie.GetInt("x"), Cookie.GetInt("x", site: Cookie.Site.Public)));
        Cookie.DeleteKey("x");
        // The public section held an x too, but it must not show through after the deletion.
        Assert.False(Cookie.HasKey("x"));
    }

    [Fact]
    public void TheFileIsEncipheredJson()
    {
        Cookie.Save();

        var json = AES.Decrypt(File.ReadAllText(Cookie.kFilePath), GameSettings.Current.CookieKey);
        // Comparing the whole text fixes the section and field names, on which reading older files
        // depends.
        Assert.Equal("""{"Public":{"F64DB":{},"I32DB":{},"StrDB":{}}}""", json);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedSaveLeavesTheLastOneWhole(bool isBehind)
    {
        Cookie.SetInt("x", 1);
        Cookie.Save();
        // A folder under the temporary file's name makes writing there fail, so the save breaks
        // off before it touches the real file.
        Directory.CreateDirectory(Cookie.kFilePath + ".tmp");
        Cookie.SetInt("x", 2);

        if (isBehind)
            Cookie.SaveBehind();
        else
            Cookie.Save();
        // Gives the background save time to fail; for the direct one it changes nothing.
        Game.Wait(0.1);
        Assert.Equal(1, Logged("could not be saved"));
        Game.Away(1);
        Assert.Equal(1, Cookie.GetInt("x"));
    }

    /// <summary>
    /// A save behind writes the file on the thread pool, so one made before a save at once, or a removal of all, may
    /// end after it, as all do here: the last one made is what the game starts with all the same.
    /// </summary>
    [Theory]
    [InlineData("behind", 1)]
    [InlineData("behind now", 2)]
    [InlineData("now behind", 2)]
    [InlineData("behind behind now behind", 4)]
    [InlineData("behind delete", -1)]
    public void TheLastSaveIsWhatTheGameStartsWith(string saves, int kept)
    {
        // Lock lets its holder enter again, so a direct save is not blocked on this thread while
        // the pool's writers wait for the scope to end.
        using (Cookie.FileLock.EnterScope())
            foreach (var (value, save) in saves.Split(' ').Index())
            {
                // The value is the position of the save counted from 1, so the number read at the
                // end tells which save won: four saves must leave 4. After a removal the default
                // of -1 is read.
                Cookie.SetInt("x", value + 1);
                Action act = save switch
                {
                    "behind" => Cookie.SaveBehind,
                    "now" => Cookie.Save,
                    _ => Cookie.DeleteAll,
                };
                act();
            }

        Game.Away(1);
        Assert.Equal(kept, Cookie.GetInt("x", -1));
    }

    /// <summary>
    /// The second content is proper Base64 but holds no store, so passing the first decoding step
    /// is not enough. The result is the caller's default, a deleted file and one log line.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("ZrMkFvBmzxTXJV1cyqdJeg==")]
    [InlineData("")]
    public void AnUnreadableStoreIsDiscarded(string content)
    {
        File.WriteAllText(Cookie.kFilePath, content);
        Game.Away(1);

        Assert.Equal(3, Cookie.GetInt("x", 3));
        Assert.False(File.Exists(Cookie.kFilePath));
        Assert.Equal(1, Logged("[Cookie]"));
    }

    [Fact]
    public void ADailyCounterLastsUntilMidnightUtcAcrossRestarts()
    {
        // Clears the file first, so that its absence below says something about this SetValue.
        File.Delete(Cookie.kFilePath);
        // Written behind the frame: nothing is on the disk while the store's writer is held.
        using (Cookie.FileLock.EnterScope())
        {
            DailyResetData.SetValue("draws", 3);
            Assert.False(File.Exists(Cookie.kFilePath));
        }

        // Restarts one second before midnight UTC, when the counter still holds; the second after
        // that crosses the day and also removes its key.
        Game.Away((UnixTime.Tomorrow - Clock.UtcNow).TotalSeconds - 1);
        Assert.Equal(3, DailyResetData.GetValue("draws"));

        Game.Wait(1);
        Assert.Equal(0, DailyResetData.GetValue("draws"));
        Assert.False(Cookie.HasKey("DailyResetData.draws"));
    }

    [Fact]
    public void AnEntryHasExpiredAtItsMoment()
    {
        TimeTable.SetTTL("mail", Clock.UtcNow.AddMinutes(1));

        Game.Clock.Advance(TimeSpan.FromSeconds(59));
        Assert.NotNull(TimeTable.GetTTL("mail"));
        Game.Clock.Advance(TimeSpan.FromSeconds(1));
        // At 59 seconds the entry lives and at exactly 60 it is gone, so the end itself no longer
        // belongs to its life.
        Assert.False(TimeTable.IsAlive("mail"));
    }

    [Fact]
    public void ASettingsFileOverridesOnlyWhatItNames()
    {
        var path = Path.Combine(Game.DataFolder, "settings.json");
        File.WriteAllText(path, """{"CookieKey":"mine"}""");

        // The comparison with a fresh object checks that settings missing from the file keep their
        // defaults.
        Assert.Equal(new GameSettings { CookieKey = "mine" }, GameSettings.Load(path));
    }
}
