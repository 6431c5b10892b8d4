/*
 * Marks the stored language on opening, then waits for the view to report another pick. Propose
 * switches Localization.Language at once, asks for confirmation, and keeps or restores the
 * language by the answer.
 */
namespace Velquin.Game;

/// <summary>Switches the display language. A confirmed change starts again at the title.</summary>
public sealed class DlgLanguage : EzDialog<DlgLanguageView>
{
    public static IPromise<DlgLanguage> Show() => EzUI.Show<DlgLanguage>();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_LANGUAGE_CHANGED, (_, args) => Propose(args.Get<string>("Language")));

    protected override void OnOpening() => ShowStoredLanguage();

    /// <summary>
    /// Without a stored choice, the system's language is marked.
    /// </summary>
    void ShowStoredLanguage() =>
        view.Select(Preferences.GetString(PlayerPrefsID.Language) ?? EntryPoint.GetSystemLanguage());

    /// <summary>Asks in the new language, which is the one that the player can read.</summary>
    void Propose(string language)
    {
        string previous = Localization.Language;
        if (language == previous)
            return;
        Localization.Language = language;
        DlgMessageBox
            .Show("YN_CHANGE_LANG", MessageBoxType.YesNo)
            .Done(box =>
            {
                if (box.Result == DialogResult.Yes)
                {
                    // Stored only after a Yes and before the scene changes, so a refused language
                    // leaves the preference alone.
                    Preferences.SetString(PlayerPrefsID.Language, language);
                    VSceneManager.Instance.ChangeScene(SceneName.kTitle);
                }
                else
                {
                    Localization.Language = previous;
                    // The mark has to go back along with the language. Select does not notify, so
                    // this raises no second question.
                    ShowStoredLanguage();
                }
            });
    }
}
