namespace Velquin.Game;

/// <summary>Switches the music and the sound effects. Each toggle reports once by itself as the dialog opens.</summary>
public sealed class DlgSound : EzDialog<DlgSoundView>
{
    bool firstOpenFlagBGM;
    bool firstOpenFlagSFX;

    public static IPromise<DlgSound> Show() => EzUI.Show<DlgSound>();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        registrar.AddEventListener(EventID.UI_SOUND_TOGGLE_BGM, SwitchMusic);
        registrar.AddEventListener(EventID.UI_SOUND_TOGGLE_SFX, SwitchEffects);
    }

    protected override void OnOpening()
    {
        view.toggleBGM.Set(AudioManager.EnableBGM, notify: false);
        view.toggleSFX.Set(AudioManager.EnableSFX, notify: false);
    }

    void SwitchMusic()
    {
        // Writing the switch restarts the music, which opening the dialog must not do.
        if (firstOpenFlagBGM)
            AudioManager.EnableBGM = view.toggleBGM.Value;
        firstOpenFlagBGM = true;
    }

    void SwitchEffects()
    {
        AudioManager.EnableSFX = view.toggleSFX.Value;
        if (firstOpenFlagSFX && view.toggleSFX.Value && view.audioSource.Count > 0)
            AudioManager.PlaySound(view.audioSource.TakeRandom()!);
        firstOpenFlagSFX = true;
    }
}
