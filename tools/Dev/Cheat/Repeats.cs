using DataModel;
using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>One request id sent again, with other data, and at once over many connections.</summary>
static class Repeats
{
    const int kCopies = 20;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var player = await target.NewPlayer();
        var price = Target.Tables.Get<CashItemData>(TypeID.LabMaterial_2).Cash;
        var cookies = await player.Balance(CurrencyCode.CK);
        object Buy(int count) => new { Items = new[] { new { TID = TypeID.LabMaterial_2, Count = count } } };

        var id = NewId();
        var first = await player.Send("ReqBuyInventoryItem", Buy(1), id);
        var again = await player.Send("ReqBuyInventoryItem", Buy(5), id);
        findings.Expect(Wire.Write(first) == Wire.Write(again), "a repeated request id answered anew");

        var copies = new List<Hostile>();
        for (var count = 0; count < kCopies; count++)
        {
            copies.Add(await target.Connect());
            await copies[^1].Resume(player.Token);
        }
        var parallel = NewId();
        await Task.WhenAll(copies.Select(copy => copy.Send("ReqBuyInventoryItem", Buy(1), parallel)));
        var charged = cookies - await player.Balance(CurrencyCode.CK);
        findings.Expect(charged == 2 * price, $"two purchases charged {charged} cookies, not {2 * price}");

        findings.ExpectRefusal(
            await player.Send("ReqBuyInventoryItem", Buy(1), new string('x', Request.kMaxRequestIdLength + 1)),
            "a request id too long to keep",
            ErrorCode.BadRequest
        );
    }

    static string NewId() => Guid.NewGuid().ToString("N");
}
