namespace Vantor;

/// <summary>
/// What the player hears of a save that the disk refused, as a full one does: one notice, until a save is written
/// again, however many of the game's files fail meanwhile. The game plays on, and each later save tries again.
/// </summary>
static class SaveFailure
{
    /// <summary>What the player is told.</summary>
    public const string kText = "ERR_SAVE_FAILED";

    /// <summary>A refusal that the player has not yet closed a notice of.</summary>
    static bool s_isPending;

    /// <summary>Whether the player has closed the notice since the last save that was written.</summary>
    static bool s_isTold;

    /// <summary>The scene whose notice is open. A notice goes with its scene, as at the login, and is shown again.</summary>
    static Scene? s_shownIn;

    static SaveFailure() => Statics.OnReset(() => (s_isPending, s_isTold, s_shownIn) = (false, false, null));

    /// <summary>On the game's thread.</summary>
    public static void Refused(string file, Exception error)
    {
        Log.Warning("{0} could not be saved. {1}", Path.GetFileName(file), error.Message);
        s_isPending = !s_isTold;
        TellIfPending();
    }

    /// <summary>On the game's thread.</summary>
    public static void Written() => (s_isPending, s_isTold) = (false, false);

    /// <summary>Shows the notice where one is due and none is open in this scene; a scene calls it as it starts.</summary>
    public static void TellIfPending()
    {
        if (!s_isPending || s_shownIn == Stage.ActiveScene)
            return;
        s_shownIn = Stage.ActiveScene;
        DlgMessageBox.Show(kText).Done(_ => (s_isPending, s_isTold, s_shownIn) = (false, true, null));
    }
}
