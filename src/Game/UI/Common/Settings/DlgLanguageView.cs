/*
 * Holds the language toggles and translates between them and language codes: Select goes from a
 * code to a toggle, OnToggleChanged from a toggle to an event.
 */
namespace Velquin.Game;

public sealed class DlgLanguageView : EzAnimateView
{
    public Toggle toggleKr = null!;
    public Toggle toggleJp = null!;
    public Toggle toggleUs = null!;

    /// <summary>Marks a language without raising anything.</summary>
    public void Select(string language)
    {
        // Any code other than Korean or Japanese marks English, so the list is not left without a
        // choice.
        var chosen = language switch
        {
            Localization.kKorean => toggleKr,
            Localization.kJapanese => toggleJp,
            _ => toggleUs,
        };
        foreach (var toggle in new[] { toggleKr, toggleJp, toggleUs })
            toggle.Set(toggle == chosen, notify: false);
    }

    /// <summary>A toggle is named after its language's code.</summary>
    public void OnToggleChanged(Toggle toggle)
    {
        // A toggle that goes off is ignored, so moving from one language to another raises one
        // event, for the new one.
        if (!toggle.Value)
            return;
        string language = toggle.Owner.Name;
        if (language is Localization.kKorean or Localization.kEnglish or Localization.kJapanese)
            SendEvent(EventID.UI_LANGUAGE_CHANGED, new EventArg { ["Toggle"] = toggle, ["Language"] = language });
        else
            Lw.Error("There is no language called '{0}'.", language);
    }
}
