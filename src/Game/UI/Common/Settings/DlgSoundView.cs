namespace Velquin.Game;

public sealed class DlgSoundView : EzAnimateView
{
    public Toggle toggleBGM = null!;
    public Toggle toggleSFX = null!;

    /// <summary>The names of the sounds, of which one is played as a sample.</summary>
    public List<string> audioSource = [];

    public void OnToggleBGM(Toggle _) => SendEvent(EventID.UI_SOUND_TOGGLE_BGM);

    public void OnToggleSFX(Toggle _) => SendEvent(EventID.UI_SOUND_TOGGLE_SFX);
}
