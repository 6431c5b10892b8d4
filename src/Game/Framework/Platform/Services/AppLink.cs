namespace Vantor;

/// <summary>A page in another app. The address and the schemes are localisation keys; the address may be a path on the game's server.</summary>
public sealed record AppLink(string Name, string Url)
{
    public string AndroidScheme { get; init; } = "";
    public string IPhoneScheme { get; init; } = "";
    public string AndroidPackageId { get; init; } = "";
    public string IPhoneAppId { get; init; } = "";
}
