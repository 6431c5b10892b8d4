/*
 * Holds the parts of the result dialog and does its display work, while DlgBoutiqueResult decides
 * the order. SetState picks the visible stage, Celebrate dresses a reveal by rarity, and
 * ShowSummary fills the places for the whole draw. The click methods only send events and check
 * nothing; the dialog drops those that come at the wrong time.
 */
namespace Velquin.Game;

public sealed class DlgBoutiqueResultView : CostumeDetailsView
{
    public enum State
    {
        Cube = 0,
        Result = 1,
        Skip = 2,
    }

    /// <summary>The place of one result in the summary.</summary>
    public sealed class ItemSlotResourceView
    {
        public SceneObject root = null!;
        public SceneObject itemPos = null!;
        public SceneObject tagNew = null!;
        public SceneObject tagLevelUp = null!;
        public SceneObject tagRare4 = null!;
        public SceneObject tagRare5 = null!;
    }

    /// <summary>
    /// Sets how many places the summary has. Results beyond this number would be left out of it.
    /// </summary>
    const int kMostResults = 11;
    /// <summary>
    /// The delay between one summary item and the next.
    /// </summary>
    const float kDealSeconds = 0.05f;

    public SceneObject stateCube = null!;
    public SceneObject stateResult = null!;
    public SceneObject stateSkip = null!;
    public SkeletonAnimation gachaScene1 = null!;
    public SceneObject cubeObject = null!;
    public SkeletonAnimation cube = null!;
    public Label progress = null!;
    public Animator resultAnimator = null!;
    public Label headline = null!;
    public SceneObject itemChangeFx = null!;

    /// <summary>On when no result remains.</summary>
    public ToggleSelector buttonToggle = null!;
    public SceneObject buttonSkip = null!;
    /// <summary>
    /// Created with the view, because the template binds into these objects while it builds the
    /// summary.
    /// </summary>
    public readonly ItemSlotResourceView[] itemSlot =
    [
        .. Enumerable.Range(0, kMostResults).Select(_ => new ItemSlotResourceView()),
    ];
    public Template partsItem = null!;

    public void SetState(State state)
    {
        // An undefined value leaves the current stage showing instead of hiding all three.
        if (!Enum.IsDefined(state))
            return;

        stateCube.SetActive(state == State.Cube);
        stateResult.SetActive(state == State.Result);
        stateSkip.SetActive(state == State.Skip);
    }

    /// <summary>The rarer the part, the grander its arrival.</summary>
    public void Celebrate(int rarity)
    {
        // The top case takes 5 and above; the last one takes 2 and below.
        var (effect, sound) = rarity switch
        {
            >= 5 => ("fx_fusion3", "sfx_fanfare"),
            4 => ("fx_fusion2", "sfx_creature_super"),
            3 => ("fx_fusion", "sfx_reward"),
            _ => ("FXUI_refusion", "sfx_coin"),
        };
        // The key is made from the number, so each rarity needs its own text, such as
        // UI_BOUTIQUE_RARITY_4.
        headline.Text = Localization.Get($"UI_BOUTIQUE_RARITY_{rarity}");
        // Rarity 1 and below is white; 2 and above takes its glow, so 2 is green.
        headline.Colour = rarity > 1 ? RarityColours.Glow(rarity) : Colour.White;
        FxManager.Instance.AttachTo(itemIcon, effect, Vector2.Zero);
        AudioManager.PlaySound(sound);
    }

    /// <summary>
    /// Meant to run once for each dialog, since it instantiates an item in every place it uses and
    /// removes none.
    /// </summary>
    public void ShowSummary(IEnumerable<AvatarPartsContext> parts)
    {
        // Zip stops at the shorter side, so places without a part stay hidden.
        foreach (var (index, (part, slot)) in parts.Zip(itemSlot).Index())
        {
            slot.root.SetActive(true);
            slot.tagNew.SetActive(part.Level == 1);
            // Parts come as they stood at their reveal, so Exp 0 above level 1 means that this
            // copy raised the level.
            slot.tagLevelUp.SetActive(part.Level != 1 && part.Exp == 0);
            slot.tagRare4.SetActive(part.Row.Rarity == 4);
            slot.tagRare5.SetActive(part.Row.Rarity == 5);
            partsItem
                .Instantiate(slot.itemPos)
                .GetComponent<UCBoutiquePartsItem>()!
                .SetDataSource(new DataSource { ["AvatarCostumeData"] = part.Row, ["IsContainOverlay"] = true });

            // Set to zero now because the tween starts late: the item at index 10 waits 0.5
            // seconds and would show at full size until then.
            slot.root.Scale = Vector2.Zero;
            Tween
                .Run(slot.root, Theme.kEnterSeconds, t => slot.root.Scale = new Vector2(t))
                .After(index * kDealSeconds)
                .Eased(Ease.OutBack)
                .Unscaled();
        }
    }

    public void OnClickCube() => SendClick(EventID.UI_BOUTIQUE_CUBE_CLICK);

    public void OnClickResultNext() => SendClick(EventID.UI_BOUTIQUE_RESULT_NEXT);

    public void OnClickResultSkip() => SendClick(EventID.UI_BOUTIQUE_RESULT_SKIP);
}
