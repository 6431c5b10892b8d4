namespace Velquin.Rules;

/// <summary>The address of an asset. Written "Atlas://items/icon_gold".</summary>
[JsonConverter(typeof(AssetUrlConverter))]
public sealed record AssetUrl(string Url, AssetProtocol Protocol = AssetProtocol.Unknow, string? AssetPath = null)
    : ICell
{
    public string[]? PathTokens => AssetPath == null ? null : CellText.Split(AssetPath, '/');

    /// <returns>The address as far as it could be read; a fault is logged.</returns>
    public static AssetUrl? FromString(string? text)
    {
        if (text == null)
            return null;
        var tokens = text.Split("://", StringSplitOptions.RemoveEmptyEntries);
        var isKnown = Enum.TryParse(tokens.FirstOrDefault(), out AssetProtocol protocol);
        if (isKnown && tokens.Length > 1)
            return new AssetUrl(text, protocol, tokens[1]);
        RulesLog.Error($"[AssetUrl] Parse Error, {text}");
        return new AssetUrl(text, protocol);
    }

    public string ToCellText() => Url;
}

public sealed class AssetUrlConverter() : CellConverter<AssetUrl>(AssetUrl.FromString);
