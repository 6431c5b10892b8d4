/*
 * Builds the fake login screen: two input fields and two buttons that hand their texts to the
 * FakeLoginScene. The scene is created before the layout so that the buttons can refer to its
 * methods, and is attached at the end. Closing the window leads back to the title.
 */
namespace Velquin.Game;

static class FakeLoginSceneTemplate
{
    [Template(SceneName.kFakeLogin)]
    static SceneObject Build()
    {
        var scene = new FakeLoginScene();
        var userName = Kit.InputField("UserName", "UI_FAKE_LOGIN_NAME");
        var password = Kit.InputField("Password", "UI_FAKE_LOGIN_PASSWORD");

        // The fields are read inside the click handler, so it sends what they hold at that moment
        // and not at building.
        Piece Submit(string name, string key, Tone tone, Action<string, string> send) =>
            Kit.Button(name, key, tone, () => send(userName.Part.Text, password.Part.Text));

        return Kit.FullScreen(
                TravelScenery.Sky(),
                Kit.Window(
                    Kit.Ribbon("UI_FAKE_LOGIN_TITLE"),
                    () => VSceneManager.Instance.ChangeScene(SceneName.kTitle),
                    Kit.Note("UI_FAKE_LOGIN_NOTE"),
                    userName,
                    password,
                    Row(
                        Submit("Register", "UI_FAKE_LOGIN_REGISTER", Tone.Quiet, scene.Registration),
                        Submit("LogIn", "UI_FAKE_LOGIN_ENTER", Tone.Go, scene.Auth)
                    )
                )
            )
            .With(scene);
    }
}
