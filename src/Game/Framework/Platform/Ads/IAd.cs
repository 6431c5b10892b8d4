namespace Vantor;

/// <summary>One place for an advert, loaded anew after each showing.</summary>
public interface IAd : IDisposable
{
    bool IsLoaded { get; }
    void Load(string testDeviceId);
    void Show();
}
