namespace Protocol;

/// <summary>The service settings that can change without a new build. Any member may be absent.</summary>
public class ServicePropertySet
{
    public const string kShortCode = "ServicePropertySet";

    public BoutiqueProp? Boutique { get; set; }
    public UrlProp? AppleStoreUrl { get; set; }
    public UrlProp? GoogleStoreUrl { get; set; }
    public NoticeProp? Notice { get; set; }
    public MiniGameEventsProp? MiniGameEvents { get; set; }
}
