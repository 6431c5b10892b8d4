namespace Velquin.Game;

/// <summary>A development scene for logging in by name and password, which the live configuration refuses.</summary>
public sealed class FakeLoginScene : VScene
{
    public void Auth(string userName, string password) => Refuse();

    public void Registration(string userName, string password) => Refuse();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!BackendClient.IsInstantiated)
            GameSparksAPI.Initialize();
    }

    protected override void OnStart() => Refuse();

    void Refuse() => Lw.Error("A fake login cannot be tried with the live settings.");
}
