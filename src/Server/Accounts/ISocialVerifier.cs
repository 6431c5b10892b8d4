namespace Velquin.Server;

/// <summary>Asks a social network whose token this is.</summary>
public interface ISocialVerifier
{
    /// <param name="provider">"Facebook" or "Twitter".</param>
    /// <returns>The account's id at that network, or null when the token is not valid.</returns>
    Task<string?> VerifyAsync(string provider, string accessToken, string? accessSecret);
}
