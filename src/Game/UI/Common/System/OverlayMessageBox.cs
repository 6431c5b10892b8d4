using System.Collections;

namespace Velquin.Game;

/// <summary>Says why the server has ended the session. Closing it starts the game anew.</summary>
public sealed class OverlayMessageBox : SystemOverlay<OverlayMessageBox, OverlayMessageBoxView>
{
    protected override string NextScene => SceneName.kSplash;

    /// <summary>False when one is open already, whose message then stays.</summary>
    public static bool TryOpen(string messageKey)
    {
        if (IsOpen || OpenNew() is not { } overlay)
            return false;
        overlay.SetDataSource(messageKey);
        return true;
    }

    public void SetDataSource(string messageKey) => view.messageLabel.Text = Localization.Get(messageKey);

    protected override IEnumerator CoOpen()
    {
        yield return null;
        view.animator.Play(kEnter);
    }
}
