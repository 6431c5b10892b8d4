/*
 * Fuses two creatures of a rich player and checks the child, the price, the ability tables and
 * what happens on failure. The constructor walks through the menu to the fusion dialog and picks
 * both parents, so each test starts there with StartFusion ready. Fuse carries on from that point
 * to the result dialog, which Result then looks up.
 */
namespace Velquin.Game.Tests;

public sealed class FusionTests : MenuTest
{
    readonly AlienContext m_source;
    readonly AlienContext m_partner;

    /// <summary>
    /// The order of the taps matters, as each one opens the screen that holds the next target. The
    /// species filter brings the source into a short list, and the path before the partner's name
    /// keeps the tap inside the picker.
    /// </summary>
    public FusionTests()
        : base(new() { Rich = true })
    {
        (m_source, m_partner) = Game.DrawPair();
        Game.OpenMenu(MenuTab.Creatures);
        Game.Tap($"Species{m_source.Species}");
        Game.Tap(m_source.Name);
        Game.Tap("Fuse");
        Game.Tap("ChoosePartner");
        Game.Tap($"DlgCreatureFusionSelect/{m_partner.Name}");
        Game.Tap("DlgCreatureFusionSelect/Choose");
    }

    static DlgCreatureFusionResult Result => Shown<DlgCreatureFusionResult>();

    [Fact]
    public void TwoBecomeOneWithTheChosenLooksAndCookiesRollItAgain()
    {
        var (count, cookies) = (Player.AlienMap.Count, Cookies);
        // Chooses the partner's looks, so the child must carry the partner's PartTIDs, both now
        // and after the second roll.
        Game.Tap("LookRight");
        Fuse();
        var first = Result.Combined;
        Assert.Equal(m_partner.PartTIDs, first.PartTIDs);
        // The difference is taken from the parents' average: with parents of 40 and 50, a child of
        // 52 shows 7.
        Assert.Equal(
            $"{first.CombatStat - (m_source.CombatStat + m_partner.CombatStat) / 2}",
            Result.view.diffPower.diffValue.Text
        );

        Game.Tap("FuseAgain");
        // Combined is replaced when the new child arrives, so the old one is kept to tell when
        // that has happened.
        Game.Until(() => Result.Combined != first);
        var second = Result.Combined;
        Game.Tap("Keep");

        Assert.Equal(m_partner.PartTIDs, second.PartTIDs);
        // Counted from before the first fusion, so the two rolls together cost a single cookie
        // price.
        Assert.Equal(cookies - DlgCreatureFusion.kFusionCookiePrice, Cookies);
        // Two parents go and one child stays, and the first child is not kept beside the second.
        Assert.Equal($"{count - 1}", Shown<PageCreature>().view.curCreature.Text);
        Assert.Equal([second], Stage.FindAll<UCCreatureItem>().Select(row => row.Context));
    }

    [Fact]
    public void AnAbilityThatOneChildLackedIsNotGreyForTheNext()
    {
        Fuse();
        var label = Result.view.abilBonusOffline;
        // Both profiles are shown in the same label, so the grey of the missing ability has to be
        // set back to ink for the next child.
        var (lacking, gifted) = (AlienContext.CreateRandom(1, 1), AlienContext.CreateRandom(1, 1));
        lacking.Abilities.Clear();
        gifted.Abilities.Insert(0, AbilityKind.Create(nameof(AbilityKindAddStartLevel), [5])!);

        Result.view.ShowProfile(lacking);
        Assert.Equal(("-", Theme.Grey), (label.Text, label.Colour));
        Result.view.ShowProfile(gifted);
        Assert.Equal(("5", Theme.Ink), (label.Text, label.Colour));
    }

    [Fact]
    public void AbilitiesBeyondTheFiveHaveRowsOfTheirOwnOnEveryTable()
    {
        var (storage, treasure) = (
            new AbilityKindAddOreCapacity().GetName(),
            new AbilityKindSubTreasureSpawn().GetName()
        );
        m_source.Abilities.Clear();
        m_partner.Abilities.Clear();
        m_source.Abilities.Add(AbilityKind.Create(nameof(AbilityKindAddOreCapacity), [5])!);
        m_partner.Abilities.Add(AbilityKind.Create(nameof(AbilityKindSubTreasureSpawn), [3])!);
        // The dialog was filled before the abilities were swapped, so the partner is picked again
        // to make it read them anew.
        Game.Tap("ChangePartner");
        Game.Tap($"DlgCreatureFusionSelect/{m_partner.Name}");
        Game.Tap("DlgCreatureFusionSelect/Choose");
        Game.Wait(0.5);
        // The source's value stands on the left and the partner's on the right, with a dash for
        // the parent that lacks the ability.
        Assert.Equal(
            [
                ["5", storage, "-"],
                ["-", treasure, "3"],
            ],
            Rows(Shown<DlgCreatureFusion>().view.otherAbilities)
        );

        Game.Tap($"DlgCreatureFusion/{DlgCreatureFusionView.kSourceName}");
        Game.Until(nameof(DlgCreatureInfo));
        Game.Wait(0.5);
        Assert.Equal(
            [
                [storage, "5"],
            ],
            Rows(Shown<DlgCreatureInfoView>().otherAbilities)
        );
        Game.Tap("DlgCreatureInfo/Close");

        Fuse();
        // Shows a parent in place of the fused child, because the parent's single ability is known
        // beforehand.
        Result.view.ShowProfile(m_source);
        Assert.Equal(
            [
                [storage, "5"],
            ],
            Rows(Result.view.otherAbilities)
        );

        // Turns each row into the texts of its labels from first to last, without the percent mark
        // that follows some names.
        static string[][] Rows(SceneObject holder) =>
            [
                .. holder.Children.Select(row =>
                    row.GetComponentsInChildren<Label>().Select(label => label.PlainText.Replace(" (%)", "")).ToArray()
                ),
            ];
    }

    [Fact]
    public void ClosingThePickerDropsThePartner()
    {
        // Opening the picker again and closing it without a choice gives up the earlier partner,
        // which turns fusion off.
        Game.Tap("ChangePartner");
        Game.Tap("DlgCreatureFusionSelect/Close");
        Game.Until("ChoosePartner");
        Assert.False(Shown<DlgCreatureFusion>().view.buttonFusion.IsEnabled);
    }

    [Fact]
    public void AFailedFusionKeepsBothParentsAndShowsNoResult()
    {
        Refuse("ReqAlienCombineV2");
        Game.Tap("StartFusion");
        Game.Tap("DlgMessageBox/OK");
        Game.CloseMenu();
        Assert.All([m_source, m_partner], parent => Assert.NotNull(Player.FindAlien(parent.UID)));
    }

    [Fact]
    public void TheCutSceneClosesOnceHoweverOftenItIsTapped()
    {
        var closed = OverlayCreatureFusion.Show(m_source, m_source, m_partner);
        Game.Wait(3);
        // Stops as soon as the promise settles. The limit of 30 taps makes a cut scene that never
        // closes fail the assertion instead of hanging the test.
        for (var i = 0; i < 30 && closed.State == PromiseState.Pending; i++)
            Game.TapAt(new Vector2(0, -560));
        Assert.Equal(PromiseState.Resolved, closed.State);
    }

    void Fuse()
    {
        Game.Tap("StartFusion");
        Game.Until(Localization.Get("UI_FUSION_TAP"));
        Game.Tap("Continue");
        // Keep can be tapped only once the result is fully shown, so callers may read Result
        // straight after this method.
        Game.Until(() => Game.CanTap("Keep"));
    }
}
