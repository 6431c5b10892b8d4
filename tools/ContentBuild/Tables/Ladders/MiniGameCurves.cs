/*
 * Samples two curves to price a ladder of mini-game plays, one row for each.
 */
using Newtonsoft.Json;

namespace Velquin.ContentBuild;

[JsonObject(ItemRequired = Required.Always)]
sealed record MiniGameCurves(Curve ResearchPoints, Curve Cookies)
{
    public const int kSteps = 20;

    public void AddRows(TableBook book, Origin origin)
    {
        // The curve step is the number of plays already made, so No 1 costs the curves' First
        // values, rounded.
        for (var plays = 0; plays < kSteps; plays++)
        {
            var price = new MiniGamePriceData
            {
                TID = TypeID.MakeMiniGamePriceTID(plays),
                No = plays + 1,
                Rp = ResearchPoints.Whole(plays),
                Cash = Cookies.Whole(plays),
            };
            book.Add(price, origin);
        }
    }
}
