/*
 * Keeps the selection, lock and stat of a card that can be picked for a crew, and reports its taps
 * through OnClick. Subclasses fill in the data and call ShowStat, then route their view's click
 * event to Tap.
 */
namespace Velquin.Game;

public abstract class CrewCard<TView> : EzViewController<TView>, ICrewCard
    where TView : CrewCardView
{
    public event Action<ICrewCard>? OnClick;

    public abstract string Id { get; }
    public int Stat { get; private set; }
    /// <summary>
    /// The mark's visibility is the only record of the selection, so hiding the mark deselects the
    /// card.
    /// </summary>
    public bool IsSelected => view.selectedMark.ActiveSelf;
    public bool IsBusy => view.IsBusy;

    /// <summary>Taps are ignored.</summary>
    public bool IsLocked { get; protected set; }

    public void SelectSlot() => view.selectedMark.SetActive(true);

    public void UnselectSlot() => view.selectedMark.SetActive(false);

    public virtual void SetLock(bool isLocked) => IsLocked = isLocked;

    protected void ShowStat(StatKind kind, int value)
    {
        Stat = value;
        (view.statIcon.SpriteName, view.statValue.Text) = (StatIcon.Of(kind), value.ToString());
    }

    /// <param name="selectsItself">False leaves the selection to whoever listens.</param>
    protected void Tap(bool selectsItself)
    {
        if (IsLocked)
            return;

        if (selectsItself)
            view.selectedMark.SetActive(!IsSelected);
        // Raised after the mark has changed, so a listener reads the new IsSelected.
        OnClick?.Invoke(this);
    }
}
