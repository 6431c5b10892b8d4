/*
 * Answers requests for the service properties, as a whole set or one by short code, from the
 * world's current settings.
 */
using Newtonsoft.Json.Linq;

namespace Velquin.Server;

static class Properties
{
    public static object GetSet(Call call)
    {
        Refusal.Unless(call.Args.Text("PropertySetShortCode") == ServicePropertySet.kShortCode, ErrorCode.NotFound);
        return SetFor(call);
    }

    public static object GetOne(Call call) =>
        SetFor(call)[call.Args.Text("PropertyShortCode")] ?? throw new Refusal(ErrorCode.NotFound);

    static JObject SetFor(Call call)
    {
        var set = call.World.Settings.PropertySet;
        var json = Json.Of(set);
        // The URL is replaced in the JSON only, so the settings shared by all calls keep their
        // own.
        json[nameof(set.Notice)]![nameof(set.Notice.Url)] = call.Url(set.Notice!.Url);
        return json;
    }
}
