namespace Velquin.Game;

static class CrewNotice
{
    const float kSeconds = 2.3f;

    /// <summary>Floats a text over the open dialogs.</summary>
    public static void Show(string key) => OverlayNotice.ShowForTopLayer(Localization.Get(key), kSeconds);
}
