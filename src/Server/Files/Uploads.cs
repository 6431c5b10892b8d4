using System.Security.Cryptography;

namespace Velquin.Server;

/// <summary>Hands out the addresses that <see cref="FileRoutes"/> serves.</summary>
static class Uploads
{
    /// <summary>A new id each time, because clients cache a picture by its id for good.</summary>
    public static object GetUploadUrl(Call call)
    {
        var data = call.Args.Has("UploadData") ? call.Args.Record("UploadData") : null;
        var isAvatar = data != null && data.Has("DataType") && data.Text("DataType") == "AvatarPicture";
        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        call.World.Files.Reserve(id, call.PlayerId, isAvatar, call.Now);
        return AddressOf(call, id);
    }

    public static object GetUploaded(Call call)
    {
        var id = call.Args.Text("UploadId");
        return call.World.Files.Exists(id) ? AddressOf(call, id) : throw new Refusal(ErrorCode.NotFound);
    }

    static object AddressOf(Call call, string id) => new { Url = call.Url($"{Wire.kFilesPath}/{id}") };
}
