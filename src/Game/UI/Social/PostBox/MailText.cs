namespace Velquin.Game;

/// <summary>How a mail reads, in its row and in full.</summary>
static class MailText
{
    /// <summary>The server may send a text's key in place of the text.</summary>
    public static string Of(LocalizedText words)
    {
        var text = words.GetCurrentLanguageText();
        return Localization.Exists(text) ? Localization.Get(text) : text;
    }

    public static void ShowDaysLeft(Label label, GSMailInfo mail)
    {
        var left = mail.ExpireTime - Clock.UtcNow;
        label.Owner.SetActive(left >= TimeSpan.Zero);
        label.Text = Localization.Format("UI_DAY_LEFT_SUFFIX", left.Days);
    }
}
