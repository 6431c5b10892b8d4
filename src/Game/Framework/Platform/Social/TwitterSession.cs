/*
 * Holds a Twitter login's token and secret, read-only to callers.
 */
namespace Vantor;

public sealed class TwitterSession(string token, string secret)
{
    public string Token => token;
    public string Secret => secret;
}
