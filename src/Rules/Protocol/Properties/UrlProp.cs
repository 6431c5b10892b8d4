/*
 * Wraps one URL, which stays empty when the JSON omits it.
 */
namespace Protocol;

public class UrlProp
{
    public string Url { get; set; } = "";
}
