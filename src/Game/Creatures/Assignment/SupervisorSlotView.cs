namespace Velquin.Game;

/// <summary>A work building's place for a friend's avatar: empty, picked, or lent and locked.</summary>
public sealed class SupervisorSlotView
{
    const int kAssignedAvatarTime = 43_200;

    /// <summary>On while the place is empty.</summary>
    public ToggleSelector friendToggle = null!;
    public PlayerPortrait friendThumb = null!;
    public Label friendName = null!;
    public Sprite friendStatIcon = null!;
    public Label friendStatValue = null!;
    public Label friendStatConv = null!;
    public SceneObject friendLockedMark = null!;
    public UITimeTracker friendTimer = null!;
    public UITimeSlider timeProgress = null!;

    BuildingContext m_building = null!;

    public GSFriendAvatar? Friend { get; private set; }
    public string? friendTag => Friend?.PlayerId;
    public bool IsLocked => m_building.IsAssignAvatar;

    /// <summary>A friend is picked who has not been lent yet.</summary>
    public bool IsChanged => Friend is not null && !IsLocked;

    /// <summary>Shows the place as the building has it.</summary>
    public void Show(BuildingContext building)
    {
        m_building = building;
        SetAssignAvatarSlot(building.FriendAvatar);
        if (building.FriendAvatar is not { CoolTime: var end })
            return;

        friendTimer.SetTargetTimeUtc(end);
        timeProgress.SetTargetTimeUtc(end, end.AddSeconds(-kAssignedAvatarTime));
    }

    /// <summary>Changes only what is shown, and leaves a lent friend alone.</summary>
    public void Place(GSFriendAvatar? friend)
    {
        if (!IsLocked)
            SetAssignAvatarSlot(friend);
    }

    /// <summary>For when the timer has run out: the friend is free to be picked again at once.</summary>
    public void EndLoan()
    {
        if (Friend is not null)
            App.Player.SetAssignBuilding("", Friend.PlayerId);
        m_building.UpdateEmptyAssignedAvatar();
        SetAssignAvatarSlot(null);
    }

    void SetAssignAvatarSlot(GSFriendAvatar? friend)
    {
        if (friend is not null && friend.PlayerId != friendTag)
            friendThumb.ShowUpload(friend.AvatarPictureUploadId);
        Friend = friend;
        friendToggle.SetToggleValue(friend is null);
        friendLockedMark.SetActive(IsLocked);
        friendName.Text = friend?.DisplayName ?? "";
        friendStatIcon.SpriteName = m_building.GetStatIconName();
        friendStatValue.Text = $"{friend?.GetStat(m_building.GetStatKind()) ?? 0}";
        friendStatConv.Text = m_building.FormatBonus(m_building.GetAvatarBonusValue(friend));
    }
}
