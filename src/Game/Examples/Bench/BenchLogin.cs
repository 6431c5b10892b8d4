namespace Velquin.Game;

/// <summary>Logs in as this device's guest, and then brings up an example that needs a player.</summary>
sealed class BenchLogin(Func<SceneObject> buildExample) : VBehaviour
{
    protected override void OnStart() =>
        GameSparksAPI
            .ReqDeviceAuthentication()
            .ShowingErrors()
            .OnSuccess(this, response =>
            {
                App.Player = PlayerData.LoadFrom(response);
                buildExample().SetParent(Owner);
            });
}
