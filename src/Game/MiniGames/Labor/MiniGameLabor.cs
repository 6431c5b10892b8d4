/*
 * Runs the chopping game on a queue of logs whose head is the one at the avatar's feet. A button
 * press moves the avatar and calls Hit, which takes off the head, lowers the tree, gains time,
 * scores and grows new logs; when Hit returns false, Press ends the play. ResetPlay restores the
 * rates and plants the tree, then BeginPlay starts the calls that worsen both rates every second.
 * Score and clock are worked through members inherited from MiniGame.
 */
namespace Velquin.Game;

/// <summary>Chop a tree from the left or the right without meeting a branch. Every chop feeds a clock that drains ever faster.</summary>
public sealed class MiniGameLabor : MiniGame
{
    public enum TreeHitSide
    {
        Left,
        Right,
    }

    /// <summary>
    /// Bare logs at the foot, so a play's first chops meet no branch.
    /// </summary>
    const int kFreeAtStart = 3;
    const int kFewestBlocks = 8;
    /// <summary>
    /// The GameDefine rates multiplied by this are given in thousandths.
    /// </summary>
    const float kPerMille = 0.001f;
    const float kFallSeconds = 0.2f;
    const float kButtonFadeSeconds = 0.5f;

    public Vector2 avatarPositionL = new(-190, -340);
    public Vector2 avatarPositionR = new(190, -340);
    public int blockHeight = 120;
    public int branchPercentage = 80;
    public Avatar avatar = null!;
    public Animator vibrate = null!;
    public SceneObject tree = null!;
    /// <summary>
    /// Holds the logs in flight. It stays put while generationParent sinks, so the falling tree
    /// doesn't drag them along.
    /// </summary>
    public SceneObject removalParent = null!;
    public SceneObject generationParent = null!;
    public Visual buttonSpriteL = null!;
    public Visual buttonSpriteR = null!;
    public Colour tweenColor = Colour.White;
    public List<Template> freeBlocks = [];
    public List<Template> branchLeftBlocks = [];
    public List<Template> branchRightBlocks = [];

    /// <summary>
    /// The head is the lowest log. HasBranchOn peeks at it, so a tree must be planted before the
    /// first Hit.
    /// </summary>
    readonly Queue<TreeBlock> m_queBlock = [];
    /// <summary>
    /// Logs made since planting; the next log takes it as its index, which sets its height and
    /// depth.
    /// </summary>
    int m_generateCount;
    int m_removedCount;
    Tween? m_tweenTreeDown;
    /// <summary>
    /// Read once in OnCreate, before a press can tint the button, so that Press fades back to the
    /// true colour even when it interrupts an earlier tint.
    /// </summary>
    Colour m_buttonColorL;
    Colour m_buttonColorR;

    /// <summary>As a share of the clock's length.</summary>
    float m_recoveryTimePerHit;
    float m_reduceTimePerSec;

    public override MiniGameType GameType => MiniGameType.Labor;

    /// <summary>From the bottom up.</summary>
    public IReadOnlyCollection<TreeBlock> StandingBlocks => m_queBlock;

    protected override float ComboResetTime => Math.Max(GameDefine.kMiniGameLaborComboResetTime, 0);
    protected override float DrainRate => m_reduceTimePerSec;

    float ClockLength => PlayData.BaseGameTime;

    public void PressButtonL() => Press(TreeHitSide.Left, buttonSpriteL, m_buttonColorL);

    public void PressButtonR() => Press(TreeHitSide.Right, buttonSpriteR, m_buttonColorR);

    /// <returns>False when the avatar has walked into a branch, or the chop has brought one down on it.</returns>
    public bool Hit(TreeHitSide side)
    {
        // Tested before anything changes: walking into a branch removes no log and scores nothing.
        if (HasBranchOn(side))
            return false;
        var block = m_queBlock.Dequeue();
        // Must go up before LowerTree, which works out the new height from it.
        m_removedCount++;
        LowerTree();
        GainTime(ClockLength * m_recoveryTimePerHit, capped: true);
        ScoreChop(block);
        ThrowOff(block, side);
        // From 8 logs a chop leaves 7, and a set of one or two brings them back to 8 or 9, so the
        // queue can't run dry.
        if (m_queBlock.Count < kFewestBlocks)
            Grow(CreateRandomBlockSet());
        // The head is now the log that came down. A branch on it ends the play, though this chop
        // has already scored and gained its time.
        return !HasBranchOn(side);
    }

    public TreeBlock CreateFreeBlock() => CreateBlock(freeBlocks, TreeBlockType.Free);

    public TreeBlock CreateBranchLeftBlock() => CreateBlock(branchLeftBlocks, TreeBlockType.BranchLeft);

    public TreeBlock CreateBranchRightBlock() => CreateBlock(branchRightBlocks, TreeBlockType.BranchRight);

    /// <summary>A branch always has a free block below it, so there is always a way past.</summary>
    public TreeBlock[] CreateRandomBlockSet() =>
        Rng.Range(0, 100) < Math.Clamp(branchPercentage, 50, 90)
            ? [CreateFreeBlock(), Rng.Range(0, 2) == 0 ? CreateBranchLeftBlock() : CreateBranchRightBlock()]
            : [CreateFreeBlock()];

    /// <summary>
    /// Called every second of play. A positive step counts as 0, and the result is held at or above
    /// the minimum.
    /// </summary>
    public void InvokeRecoveryTimePerHit() =>
        m_recoveryTimePerHit = Math.Max(
            m_recoveryTimePerHit + Math.Min(GameDefine.kMiniGameLaborRecoverHitReduce1Sec, 0) * ClockLength * kPerMille,
            GameDefine.kkMiniGameLaborRecoverHitMin * kPerMille
        );

    /// <summary>
    /// The counterpart for the drain: a negative step counts as 0, and the ceiling grows with the
    /// clock's length.
    /// </summary>
    public void InvokeReduceTime() =>
        m_reduceTimePerSec = Math.Min(
            m_reduceTimePerSec + Math.Max(GameDefine.kMiniGameLaborReduce1Sec, 0) * ClockLength * kPerMille,
            GameDefine.kMiniGameLaborReduceMax * ClockLength * kPerMille
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        (m_buttonColorL, m_buttonColorR) = (buttonSpriteL.Colour, buttonSpriteR.Colour);
    }

    protected override IPromise? ShowGuideOnce() => DlgEventLaborGuide.ShowIfUnseen();

    protected override void ResetPlay()
    {
        // The repeating calls shift both rates during a play, so a replay has to start them
        // afresh.
        m_recoveryTimePerHit = GameDefine.kMiniGameLaborRecoverHit * kPerMille;
        m_reduceTimePerSec = ClockLength * GameDefine.kMiniGameLaborReduceBase * kPerMille;

        PlaceAvatar(TreeHitSide.Right);
        avatar.ChangeParts(App.Player.Avatar);
        avatar.PlayIdleAnimation();
        PlantTree();
        FadeButtons(0, 1);
    }

    protected override void BeginPlay()
    {
        InvokeRepeating(InvokeRecoveryTimePerHit, 1, 1);
        InvokeRepeating(InvokeReduceTime, 1, 1);
        RestartComboTimer();
    }

    protected override void OnGameOver(bool timeover)
    {
        FadeButtons(1, 0);
        if (timeover)
        {
            avatar.PlayLoopAnimation("groggy");
            return;
        }
        // Only a collision gets here, since running out of time has returned above. The death
        // plays once and its idle then loops.
        Miss();
        avatar.Spine.Track.Set("tree_dead", loop: false);
        avatar.Spine.Track.Queue("tree_dead_idle", loop: true);
    }

    void Press(TreeHitSide side, Visual button, Colour normal)
    {
        // An earlier tint still running would overwrite the flash colour set next.
        Tween.KillAll(button);
        button.Colour = tweenColor;
        button.TintTo(normal, 0.15).Eased(Ease.Linear);
        button.Owner.Punch(-0.08f);

        // Comes before Hit, because ScoreChop places the score at the avatar's position.
        PlaceAvatar(side);
        avatar.PlayAnimation("tree");
        if (!Hit(side))
            GameOver(timeover: false);
    }

    void PlaceAvatar(TreeHitSide side)
    {
        avatar.Spine.Skeleton.FlipX = side == TreeHitSide.Left;
        avatar.Owner.Position = side == TreeHitSide.Left ? avatarPositionL : avatarPositionR;
    }

    void FadeButtons(float from, float to)
    {
        foreach (var button in new[] { buttonSpriteL.Owner, buttonSpriteR.Owner })
            Tween.To(this, from, to, kButtonFadeSeconds, alpha => button.Alpha = alpha);
    }

    bool HasBranchOn(TreeHitSide side) =>
        m_queBlock.Peek().BlockType
        == (side == TreeHitSide.Left ? TreeBlockType.BranchLeft : TreeBlockType.BranchRight);

    void PlantTree()
    {
        // A fall still running would pull the new tree down after its parent is set back to zero.
        m_tweenTreeDown?.Kill();
        (m_generateCount, m_removedCount, generationParent.Position) = (0, 0, Vector2.Zero);
        // Clears the standing logs alone; those in flight have left the queue and destroy
        // themselves on landing.
        while (m_queBlock.TryDequeue(out var block))
            block.RemoveSelf();
        while (m_queBlock.Count < kFreeAtStart)
            Grow([CreateFreeBlock()]);
        // Stops at 11 logs, or at 12 when the last set is a pair.
        while (m_queBlock.Count < kFreeAtStart + kFewestBlocks)
            Grow(CreateRandomBlockSet());
    }

    /// <summary>
    /// Keeps the array's order, bottom first, which puts a pair's free log beneath its branch.
    /// </summary>
    void Grow(TreeBlock[] blocks) => blocks.Each(m_queBlock.Enqueue);

    /// <summary>
    /// Log n sits at n * blockHeight inside a parent lowered by one blockHeight per chop. After 5
    /// chops at height 120, log 5 is at 600 - 600 = 0, the foot. The list of looks must not be
    /// empty.
    /// </summary>
    TreeBlock CreateBlock(List<Template> looks, TreeBlockType type)
    {
        var block = looks.TakeRandom()!.Instantiate(generationParent).GetComponent<TreeBlock>()!;
        block.Initialize(type, blockHeight, m_generateCount++);
        block.Owner.Name = $"Block #{m_generateCount}";
        return block;
    }

    /// <summary>The tree hangs in the air for a moment, unless it is falling already.</summary>
    void LowerTree()
    {
        var delay = m_tweenTreeDown is { IsPlaying: true } ? 0 : kFallSeconds;
        m_tweenTreeDown?.Kill();
        // The target comes from the count, not from the present position, so an interrupted fall
        // loses no distance: 3 chops at height 120 always aim at -360.
        m_tweenTreeDown = generationParent
            .MoveTo(new Vector2(0, -blockHeight * m_removedCount), kFallSeconds)
            .After(delay)
            .Eased(Ease.OutBack);
        vibrate.Play(Jolts.kShake);
    }

    void ScoreChop(TreeBlock block)
    {
        // A log with a branch can be chopped only from its bare side; it has its own counter and
        // score.
        var isFree = block.BlockType == TreeBlockType.Free;
        if (isFree)
            PlayData.FreeHitCount++;
        else
            PlayData.BranchHitCount++;
        RestartComboTimer();
        Score(
            avatar.Owner.WorldPosition + new Vector2(0, 90),
            isFree ? MiniGameScoring.kHitScore : MiniGameScoring.kBranchHitScore
        );
    }

    void ThrowOff(TreeBlock block, TreeHitSide side)
    {
        block.Owner.SetParent(removalParent).Position = Vector2.Zero;
        // Draws it over the logs made so far: with 12 made, they have depths 20 to 31 and this one
        // gets 32.
        block.SetSpriteDepth(m_generateCount + TreeBlock.StartDepth);
        // A branch is never on the side of the chop, so this also throws it the way it points.
        if (side == TreeHitSide.Left)
            block.TweenL2R();
        else
            block.TweenR2L();

        AudioManager.PlaySound("sfx_chop");
        feedback.Thump(3);
        feedback.PlayEffect("tree_chips", block.sprite.Owner.WorldPosition);
        if (block.GetFxAttachmentWorldPoint() is { } leaves)
            feedback.PlayEffect("tree_leaf", leaves);
    }
}
