/*
 * Shows a crew card's stat, selection and place of work, and holds back clicks while its owner
 * works elsewhere. ShowWork sets the marks that IsBusy reads.
 */
using System.Runtime.CompilerServices;

namespace Velquin.Game;

public abstract class CrewCardView : EzView
{
    public Sprite statIcon = null!;
    public Label statValue = null!;
    public SceneObject selectedMark = null!;
    public SceneObject inPlaceMark = null!;
    public Label inPlaceName = null!;
    public SceneObject inQuestMark = null!;

    public bool IsBusy => inPlaceMark.ActiveSelf || inQuestMark.ActiveSelf;

    /// <param name="place">Where it works; null when it does not. A quest hides the place.</param>
    public void ShowWork(string? place, bool isOnQuest = false)
    {
        // With a place and a quest both given, only the quest mark shows, though the place's name
        // is still written.
        inQuestMark.SetActive(isOnQuest);
        inPlaceMark.SetActive(place is not null && !isOnQuest);
        inPlaceName.Text = place ?? "";
    }

    /// <summary>
    /// The compiler fills in handler with the calling method's name, so callers leave it out.
    /// </summary>
    protected void SendClickUnlessBusy(string eventID, [CallerMemberName] string handler = "")
    {
        if (IsBusy)
            Lw.Debug("Skip {0}, {1}", handler, Owner.Name);
        else
            SendClick(eventID, null, handler);
    }
}
