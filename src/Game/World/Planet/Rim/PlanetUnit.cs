using System.Collections;

namespace Velquin.Game;

/// <summary>A figure that strolls along a planet's rim. Its object lies at the planet's centre and turns about it.</summary>
public sealed class PlanetUnit : VObjectBehaviour
{
    public enum EnumContextType
    {
        MiniMe = 0,
        Miner = 1,
    }

    const int kToolPart = (int)AvatarPartsKind.Weapon;

    /// <summary>The middle of the figure, in its own space, and how far above it on the screen the name floats.</summary>
    static readonly Vector2 kFigureMiddle = new(0, 44);
    const float kNameRise = 78;

    /// <summary>How far round towards the bottom the name fades, as the cosine of the angle from the bottom: 40 to 53 degrees.</summary>
    const float kNameHiddenBelow = 0.77f;
    const float kNameFade = 0.17f;

    public Avatar avatar = null!;
    public Label? labelName;

    /// <summary>Degrees of rim a second.</summary>
    public float moveSpeed = 10;
    public EnumContextType contextType;

    readonly List<int> m_partsTids = [.. Avatar.kDefaultPartsTIDs];
    bool m_touchEnable;
    bool m_started;

    /// <summary>How a miner unit digs: the action of its tool.</summary>
    public string MinerDigAction { get; set; } = MinerContext.kDefaultDigAction;

    public bool IsMiniMe() => contextType == EnumContextType.MiniMe;

    public bool IsMiner() => contextType == EnumContextType.Miner;

    public bool IsClockwiseDirection() => Owner.Scale.X < 0;

    /// <summary>Dresses the figure, fades it in and sets it walking.</summary>
    public void Enter(IEnumerable<SpineParts>? parts)
    {
        if (!m_started)
        {
            Lw.Debug("Not started yet, so it enters again on the next frame.");
            PerformNextFrame(() => Enter(parts));
            return;
        }
        Halt();
        ShowName();
        avatar.SetActive(true);
        avatar.SetToDefault();
        parts?.Each(avatar.SetSpineParts);
        Fade(0, 1, 0.5f);
        StartRoutine(CoUpdate());
    }

    public void Exit()
    {
        if (!avatar.Owner.ActiveInHierarchy)
            return;
        Halt();
        StartRoutine(CoExit());
    }

    /// <summary>Taken only while the figure walks.</summary>
    public void PlayTouchAction()
    {
        if (!m_touchEnable)
            return;
        Halt();
        // The tap may have cut the entrance short.
        avatar.Owner.Alpha = 1;
        StartRoutine(CoPlayTouchAction());
    }

    public void Flip()
    {
        Owner.Scale *= new Vector2(-1, 1);
        // Mirrored twice, the name stays readable.
        labelName?.Owner.Scale = Owner.Scale;
    }

    /// <summary>
    /// The name stands upright above the figure wherever it walks, and fades while the figure passes under the planet,
    /// where it would lie over the lowest spot or the strip below.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (labelName?.Owner is not { ActiveInHierarchy: true } name)
            return;
        var middle = avatar.Owner.ToWorld(kFigureMiddle);
        var down = -Vector2.Normalize(middle - Owner.WorldPosition).Y;
        name.Alpha = Math.Clamp((kNameHiddenBelow - down) / kNameFade, 0, 1);
        name.WorldPosition = middle + new Vector2(0, kNameRise);
        name.Rotation = 0;
        var turned = name.WorldMatrix;
        var degrees = MathF.Atan2(turned.M12, turned.M11) * 180 / MathF.PI;
        name.Rotation = name.Parent!.WorldMatrix.GetDeterminant() < 0 ? degrees : -degrees;
    }

    public IEnumerator CoUpdate()
    {
        yield return null;
        while (true)
        {
            m_touchEnable = true;
            if (Rng.Value < 0.5f)
                Flip();
            avatar.PlayLoopAnimation("walk");
            int seconds = Rng.Range(10, 21);
            float turn = seconds * (IsClockwiseDirection() ? -moveSpeed : moveSpeed);
            Owner.Rotation %= 360;
            yield return Owner.RotateTo(Owner.Rotation + turn, seconds).Eased(Ease.Linear).WithId(InstanceId);

            m_touchEnable = false;
            yield return PlayRandomNextAction();
        }
    }

    public IEnumerator CoExit()
    {
        yield return Fade(avatar.Owner.Alpha, 0, 0.3f);
        avatar.SetActive(false);
    }

    public IEnumerator CoPlayTouchAction()
    {
        yield return null;
        yield return PlayRandomNextAction();
        StartRoutine(CoUpdate());
    }

    public IEnumerator PlayRandomNextAction()
    {
        const int kTurnAround = 4;
        int choice = Rng.Range(0, kTurnAround + 1);
        if (choice == kTurnAround)
            Flip();
        string animation = choice switch
        {
            0 => "touch",
            1 => "victory",
            2 => GetDigAction(),
            _ => avatar.GetIdleAnimation(),
        };
        yield return new WaitForSpineAnimation(avatar.Spine, animation);
    }

    protected override void OnCreate() => Owner.Tag = contextType.ToString();

    protected override void OnStart()
    {
        avatar.SetActive(false);
        m_started = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        avatar.OnTap += PlayTouchAction;
    }

    protected override void OnDisable()
    {
        avatar.OnTap -= PlayTouchAction;
        Halt();
        base.OnDisable();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        if (!IsMiniMe())
            return;
        registrar.AddEventListener(EventID.AVATAR_PARTS_EQUIP, (_, args) =>
            Wear(args.Get<int>("Kind"), args.Get<AvatarPartsContext>("Context"))
        );
        registrar.AddEventListener(EventID.AVATAR_PARTS_UNEQUIP, (_, args) => Wear(args.Get<int>("Kind"), null));
    }

    void Wear(int kind, AvatarPartsContext? part)
    {
        m_partsTids[kind] = part?.TID ?? Avatar.kDefaultPartsTIDs[kind];
        avatar.RemoveParts((AvatarPartsKind)kind);
        avatar.SetSpineParts(part?.GetSpineParts());
    }

    string GetDigAction() =>
        IsMiner() ? MinerDigAction
        : DataService.Find<AvatarCostumeData>(m_partsTids[kToolPart])
            is { Part: kToolPart, Action: { Length: > 0 } action }
            ? action
        : MinerContext.kDefaultDigAction;

    void ShowName()
    {
        var player = App.Player;
        labelName?.SetActive(IsMiniMe());
        labelName?.Text =
            player.IsFriendStar ? player.FriendStarData?.FriendDisplayName ?? ""
            : string.IsNullOrEmpty(player.DisplayName) ? "me"
            : player.DisplayName;
    }

    Tween Fade(float from, float to, float seconds) =>
        TweenEx.FadeTo(avatar.Owner, from, to, seconds, Ease.OutQuad).WithId(InstanceId);

    void Halt()
    {
        m_touchEnable = false;
        Tween.KillAll(InstanceId);
        StopAllRoutines();
    }
}
