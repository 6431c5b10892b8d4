namespace Vantor;

/// <summary>Tells an advertiser which campaign led to an install.</summary>
public interface IAttribution
{
    void Start(string developerKey, string appId);
}
