/*
 * Deals a board of 25 numbered blocks and replaces each block's number as it is hit. A press on
 * the target scores, adds time and moves the target up by one; another press costs time and
 * changes no number. The set of assigned numbers and the highest number dealt decide what a freed
 * block gets next, and together they keep the target on the board. ResetPlay clears both before it
 * deals.
 */
using R3;

namespace Velquin.Game;

/// <summary>Tap the numbers in order. Multiples of 3 above 10 are held back, and turn up shortly before they are due.</summary>
public sealed class MiniGameTech : MiniGame
{
    const int kBlockCount = 25;
    const int kLookAhead = 10;
    const float kSecondsPerHit = 0.15f;
    const float kSecondsPerTenth = 1.5f;

    /// <summary>Off the board, where the points would hide the numbers.</summary>
    static readonly Vector2 s_pointsPlace = new(226, 130);

    public Grid grid = null!;
    public Label targetNumLabel = null!;
    public SkeletonAnimation character = null!;
    public Animator tweenNext = null!;
    public Template techBlock = null!;

    readonly ReactiveProperty<int> m_targetNumber = new(1);
    /// <summary>
    /// Numbers given out in this play, including those already hit, so that none comes twice.
    /// </summary>
    readonly HashSet<int> m_assignedNumberSet = [];
    /// <summary>
    /// Shuffled for each play, so the decades change colour from one play to the next.
    /// </summary>
    readonly BlockColors[] m_blockColor = Enum.GetValues<BlockColors>();
    int m_numberLast;

    public override MiniGameType GameType => MiniGameType.Tech;
    public int TargetNumber => m_targetNumber.Value;

    protected override float ComboResetTime => Math.Max(GameDefine.kMiniGameTechComboResetTime, 0.02f);

    public void HandleOnTechBlockPressed(TechBlock block)
    {
        if (block.GetNumber() == TargetNumber)
            HitSuccess(block);
        else
            HitFail(block);
    }

    public void HitSuccess(TechBlock block)
    {
        var place = block.Owner.WorldPosition;
        Score(s_pointsPlace);
        PlayData.FreeHitCount++;
        RestartComboTimer();
        block.PlayHitAnim();
        character.PlayThenIdle("success");
        feedback.PlayEffect("vfx_mg_circuit", place);

        var isTenth = TargetNumber % 10 == 0;
        GainTime(isTenth ? kSecondsPerTenth : kSecondsPerHit, capped: false);
        if (isTenth)
            feedback.ShowSeconds(kSecondsPerTenth, character.Owner.WorldPosition + new Vector2(0, 150));

        // The target moves first, because the choice of the block's next number must make sure of
        // the new target. The tenth was tested before this, so hitting 10 earns 1.5 seconds and
        // hitting 11 earns 0.15.
        m_targetNumber.Value++;
        SetNextNumberGreaterThen(block, ChooseNextNumber());
    }

    public void HitFail(TechBlock block)
    {
        Miss();
        block.PlayFailAnim();
        character.PlayThenIdle("fail");
        feedback.ShowSeconds(-GameDefine.kMiniGameTechFailReduceTime, block.Owner.WorldPosition);
        LoseTime(GameDefine.kMiniGameTechFailReduceTime);
    }

    /// <summary>Gives the block the first number from that one on that no block has had.</summary>
    public void SetNextNumberGreaterThen(TechBlock block, int number)
    {
        while (m_assignedNumberSet.Contains(number))
            number++;
        // The highest number only rises. A multiple of 3 leaves it alone here.
        if (number % 3 != 0)
            m_numberLast = Math.Max(m_numberLast, number);
        Assign(block, number);
    }

    /// <summary>
    /// Subscribing also delivers the current value, so the label is filled before the first hit.
    /// </summary>
    protected override void OnStart() =>
        m_targetNumber.Subscribe(number =>
        {
            targetNumLabel.Text = $"{number}";
            tweenNext.Play(Jolts.kPunch);
        });

    protected override IPromise? ShowGuideOnce() => DlgEventTechGuide.ShowIfUnseen();

    protected override void ResetPlay()
    {
        m_blockColor.Shuffle(Rng.Source);
        (m_numberLast, m_targetNumber.Value) = (0, 1);
        m_assignedNumberSet.Clear();
        character.PlayThenIdle("intro");

        grid.Clear();
        var blocks = Enumerable.Range(0, kBlockCount).Select(_ => DealBlock()).ToList();
        // The numbers were dealt in rising order and would otherwise lie sorted.
        blocks.Shuffle(Rng.Source);
        grid.Owner.Add(blocks);
        grid.Reposition();
    }

    protected override void BeginPlay() => RestartComboTimer();

    /// <summary>
    /// Takes the next number, passing over multiples of 3 above 10. The 25 blocks get 1 to 10, then
    /// 11, 13, 14, 16 and so on up to 32, which leaves 12, 15, 18, 21, 24, 27 and 30 for later.
    /// </summary>
    SceneObject DealBlock()
    {
        do m_numberLast++;
        while (m_numberLast > 10 && m_numberLast % 3 == 0);
        var block = techBlock.Build().GetComponent<TechBlock>()!;
        block.OnPressed = HandleOnTechBlockPressed;
        Assign(block, m_numberLast);
        return block.Owner;
    }

    /// <summary>
    /// A target that no block has had comes first, or the play could not go on. One that was
    /// assigned is still on the board, since only the target's block changes its number. Otherwise
    /// a draw picks a held-back number from the ten starting at the target, or a fresh one. After
    /// the first hit, 2 to 11 hold none back, so 33 comes; after the second, 12 is within reach.
    /// </summary>
    int ChooseNextNumber()
    {
        if (!m_assignedNumberSet.Contains(TargetNumber))
            return TargetNumber;
        var heldBack = Enumerable
            .Range(TargetNumber, kLookAhead)
            .Where(number => number % 3 == 0 && !m_assignedNumberSet.Contains(number))
            .ToList();
        return Rng.Range(0, 2) == 0 && heldBack.Count > 0 ? heldBack.TakeRandom() : ++m_numberLast;
    }

    void Assign(TechBlock block, int number)
    {
        m_assignedNumberSet.Add(number);
        block.SetNumber(number, m_blockColor);
    }
}
