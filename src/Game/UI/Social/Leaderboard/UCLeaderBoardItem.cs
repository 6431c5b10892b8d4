/*
 * Fills one ranked row from its GSLeaderbardPlayer and passes on its visit click. The view's
 * UI_FRIEND_VISIT event becomes OnClickVisit with the row's player. BoardDialog subscribes to that
 * when it adds the row, and switches the button through SetButtonState.
 */
namespace Velquin.Game;

/// <summary>One place on a board. Whoever made the row carries out its visits.</summary>
public sealed class UCLeaderBoardItem : EzViewController<UCLeaderBoardItemView>
{
    public delegate void EventClickReward(GSLeaderbardPlayer player);

    GSLeaderbardPlayer m_player = null!;

    public event EventClickReward? OnClickVisit;

    /// <summary>
    /// Reads m_player, so it can be used only after SetDataSource has stored one.
    /// </summary>
    bool IsOwn => m_player.UserId == App.Player.PlayerId;

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        // Stored first, because SetButtonState and IsOwn below both depend on it.
        m_player = dataSource.Get<GSLeaderbardPlayer>("GSLeaderbardPlayer");
        view.ShowStanding(m_player.Rank);
        view.userName.Text = m_player.UserName;
        view.stat.Text = $"{m_player.Value}";
        view.userRank.Text = $"{m_player.ExplorerRank}";
        SetButtonState(true);
        if (IsOwn)
        {
            view.card.Colour = Theme.PaleGold;
            view.thumb.ShowOwn();
        }
        else
            view.thumb.ShowUpload(m_player.AvatarUploadId);
    }

    /// <summary>The player's own row can never be visited.</summary>
    public void SetButtonState(bool isEnabled) => view.visitButton.IsEnabled = isEnabled && !IsOwn;

    /// <summary>
    /// Bound to this view, so a click in another row does not raise the event here.
    /// </summary>
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_FRIEND_VISIT, view, () => OnClickVisit?.Invoke(m_player));
}
