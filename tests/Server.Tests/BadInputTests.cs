/*
 * Sends the server requests that it must refuse and checks the error code of each answer. The
 * tests work through the clients of TestBackend: SendText passes raw text, Send returns the
 * answer, and Refused expects a given code. They go from text that cannot be read, through
 * well-formed requests with wrong attributes, to valid requests for things that belong to another
 * player. The last test ties each error code to a text the game can show.
 */
namespace Velquin.Server.Tests;

public class BadInputTests : TestBackend
{
    /// <summary>
    /// Unreadable text and unknown names are BadRequest, but 77 is a readable number without an
    /// operation, so it is UnknownOperation. The 100,000 open brackets must end in an answer too,
    /// since unbounded recursion would overflow the stack and end the process.
    /// </summary>
    [Fact]
    public async Task Text_that_is_no_request_gets_an_error_and_the_connection_lives_on()
    {
        var ada = await LogIn();
        (string Text, ErrorCode Code)[] cases =
        [
            ("", ErrorCode.BadRequest),
            ("null", ErrorCode.BadRequest),
            ("[1]", ErrorCode.BadRequest),
            ("""{"Kind":"LogEvent","Data":{""", ErrorCode.BadRequest),
            ("""{"Kind":"Shutdown"}""", ErrorCode.BadRequest),
            ("""{"Kind":99999999999999999999999}""", ErrorCode.BadRequest),
            ("""{"Kind":"LogEvent","Data":7,"EventKey":"ReqMailList"}""", ErrorCode.BadRequest),
            ("""{"Data":{"a":""" + new string('[', 100_000), ErrorCode.BadRequest),
            ("""{"Kind":"DeviceLogin","Data":{"DeviceSecret":"","DisplayName":"G"}}""", ErrorCode.BadRequest),
            ("""{"Kind":77}""", ErrorCode.UnknownOperation),
            ("""{"EventKey":"ReqFreeCookies"}""", ErrorCode.UnknownOperation),
        ];
        // The start of the text is compared along with the code, so that a failure names its case
        // without printing 100,000 brackets.
        foreach (var (text, code) in cases)
            Assert.Equal(
                (text[..Math.Min(60, text.Length)], code),
                (text[..Math.Min(60, text.Length)], (await ada.SendText(text)).Code())
            );

        // The same connection still answers after all the refusals, and still counts as logged in.
        await ada.Do("ReqMailList");
        Assert.Equal(ErrorCode.NotLoggedIn, (await (await Connect()).Send("ReqMailList")).Code());
    }

    /// <summary>
    /// The code tells the cases apart: an Index of -1 or 0.5 is malformed, while 2 is well-formed
    /// but finds nothing. Likewise a million coupons is a count that is accepted but cannot be
    /// paid, while int.MaxValue is refused as a count.
    /// </summary>
    [Fact]
    public async Task Bad_attributes_change_nothing()
    {
        var ada = await LogIn();
        // The count is an object so that a number beyond long, such as 10 to the 30th, can be
        // sent.
        static object Items(int tid, object count) => new { Items = new[] { new { TID = tid, Count = count } } };
        (ErrorCode Code, string Key, object? Data)[] cases =
        [
            (ErrorCode.BadRequest, "ReqHireMiner", null),
            (ErrorCode.BadRequest, "ReqHireMiner", new { UseCash = "1" }),
            (ErrorCode.BadRequest, "ReqHireMiner", new { UseCash = 2 }),
            (ErrorCode.BadRequest, "ReqStartResearch", new { Index = -1 }),
            (ErrorCode.BadRequest, "ReqStartResearch", new { Index = 0.5 }),
            (ErrorCode.NotFound, "ReqStartResearch", new { Index = 2 }),
            (ErrorCode.BadRequest, "ReqBuyInventoryItem", Items(TypeID.LabMaterial_1, -5)),
            (ErrorCode.BadRequest, "ReqBuyInventoryItem", Items(TypeID.LabMaterial_1, int.MaxValue)),
            (
                ErrorCode.BadRequest,
                "ReqBuyInventoryItem",
                Items(TypeID.LabMaterial_1, System.Numerics.BigInteger.Pow(10, 30))
            ),
            (ErrorCode.NotFound, "ReqBuyInventoryItem", Items(TypeID.Cash, 1)),
            (ErrorCode.NotEnoughCash, "ReqBuyInventoryItem", Items(TypeID.EpsilonCreatureCoupon, 1_000_000)),
            (ErrorCode.BadRequest, "ReqBuyAssemblyTime", new { FinishTime = long.MaxValue, CashPrice = 1 }),
            (ErrorCode.BadRequest, "ReqBuyAssemblyTime", new { FinishTime = Now + 60_000, CashPrice = -1 }),
            (ErrorCode.BadRequest, "ReqPartsGachaV2", new { Count = 1000, BoutiqueNumber = 1 }),
            (ErrorCode.BadRequest, "ReqMiniGameStart", new { GameType = "Fever", PriceType = 1 }),
            (ErrorCode.BadRequest, "ReqMiniGameStart", new { GameType = "Labor", PriceType = 0 }),
            (ErrorCode.BadRequest, "ReqSavePlaySnapshot", new { Snapshot = "text" }),
            (ErrorCode.NotFound, "ReqInviteFriend", new { PlayerId = "' OR 1=1 --" }),
            // PostgreSQL cannot store it.
            (ErrorCode.BadRequest, "ReqInviteFriend", new { PlayerId = "a\0b" }),
            (ErrorCode.NotAllowed, "ReqUpdateDataContext", new { json = "{}" }),
        ];
        foreach (var (code, key, data) in cases)
            await ada.Refused(code, key, data);
    }

    [Fact]
    public async Task The_things_of_another_player_are_not_found()
    {
        // Ada's building, creature and mail really exist, so NotFound must come from their owner
        // and not from a wrong ID.
        var (ada, eve) = (await LogInRich("Ada"), await LogInRich("Eve"));
        var (building, creature) = (await Build(ada, 111100), await HireCreature(ada));
        var mail = (await ada.State()).Text("Mails[0].MailID");
        // Eve assigns to a building of her own, which leaves Ada's creature as the only thing in
        // that request that is not hers.
        var workplace = await Build(eve, 111100, 111300);

        await eve.Refused(ErrorCode.NotFound, "ReqStartUpgrade", new { UID = building });
        await eve.Refused(ErrorCode.NotFound, "ReqChangeAlienName", new { UID = creature, Name = "Mine" });
        // Naming the mail's owner in the request does not open it either.
        await eve.Refused(ErrorCode.NotFound, "ReqOpenMail", new { MailId = mail, PlayerId = ada.Id });
        await eve.Refused(
            ErrorCode.NotFound,
            "ReqAssignAlien",
            new { BuildingUid = workplace, AlienUids = new[] { creature, "0", "0", "0" } }
        );
    }

    [Fact]
    public void Every_error_has_a_text()
    {
        // Single also demands that exactly one Localization.json lies under the content folder.
        var texts = File.ReadAllText(
            Directory.GetFiles(ResourceFolder.Locate(), "Localization.json", SearchOption.AllDirectories).Single()
        );
        // A new ErrorCode needs an entry under its number. The quotes around the key keep GS_ERR_1
        // from matching GS_ERR_10.
        Assert.All(Enum.GetValues<ErrorCode>(), code => Assert.Contains($"\"GS_ERR_{(int)code}\"", texts));
    }
}
