namespace Vantor;

/// <summary>Shows the text of a key on its object's label, in the style of the language.</summary>
public sealed class UILocalizeText : Component
{
    /// <summary>0 takes the size that the label has when it is first styled.</summary>
    public float baseFontSize;
    public LocalizationFontStyle? style;

    /// <summary>When empty, the label's text is left alone.</summary>
    public string key = "";

    public event Action? onLanguageChanged;

    public Label label => GetComponent<Label>()!;

    public void ApplyFont()
    {
        ApplyFontStyle(Localization.Language);
        onLanguageChanged?.Invoke();
    }

    public void ApplyFontStyle(string language)
    {
        if (key.Length > 0)
        {
            var current = Localization.Language;
            Localization.Language = language;
            label.Text = Localization.Get(key);
            Localization.Language = current;
        }
        if (style?.GetFontStyle(language) is not { } chosen)
            return;
        if (baseFontSize == 0)
            baseFontSize = label.FontSize;
        (label.Font, label.FontSize) = (chosen.Font, baseFontSize + chosen.RelativeSize);
    }

    public void Kr() => ApplyFontStyle(Localization.kKorean);

    public void Us() => ApplyFontStyle(Localization.kEnglish);

    public void Jp() => ApplyFontStyle(Localization.kJapanese);

    protected override void OnCreate()
    {
        if (style?.HasError() == true)
            Log.Warning("[UILocalizeText] Style has error. ({0})", Owner.Name);
    }

    protected override void OnStart() => ApplyFontStyle(Localization.Language);
}
