namespace Velquin.Game;

/// <summary>The addresses of the home page and the help pages.</summary>
public sealed class WebViewUrl
{
    static readonly string[] kHelpPages = ["quest", "hos", "boutique", "mission", "log", "lab", "friend", "creatures"];

    /// <summary>By <see cref="EnumWebViewID"/>.</summary>
    public readonly string[] urls =
    [
        GameSettings.Current.HomePageAddress,
        .. kHelpPages.Select(page => $"{HelpSite}{Wire.kHelpPagesPath}{page}.html"),
    ];

    public static string HelpIndex => HelpSite + Wire.kHelpIndexPath;

    static string HelpSite => GameSettings.Current.HelpSiteAddress.TrimEnd('/');
}
