/*
 * Tests the random player itself: a plain run must report nothing, and a run with a planted fault
 * must report that fault. AssertFinds hooks into the frames of a MonkeyRun, plants the fault
 * whenever the main scene is active, plays up to 1000 actions and compares the first finding and
 * the written report. All runs use seed 1 and write to m_output.
 */
namespace Velquin.Game.Tests;

public sealed class MonkeyTests
{
    readonly StringWriter m_output = new();

    [Fact]
    public void A_short_run_finds_nothing()
    {
        var run = new MonkeyRun(seed: 1, m_output);

        run.PlayAs(player: 1, actions: 400);
        run.PlayAs(player: 2, actions: 400);

        Assert.True(run.Findings.Count == 0, m_output.ToString());
        // A run without findings means little if nothing was compared, so at least one audit must
        // have taken place.
        Assert.NotEqual(0, run.Coverage.Audits);
    }

    [Fact]
    public void It_finds_an_exception() =>
        AssertFinds(FindingKind.Exception, "planted", () => BackgroundWork.Post(() => throw new Exception("planted")));

    [Fact]
    public void It_finds_an_exception_that_a_promise_has_swallowed() =>
        AssertFinds(FindingKind.Exception, nameof(KeyNotFoundException), () =>
            Promise.Resolved().Then(() => App.Player.PlanetMap[0].Reset()).Catch(_ => { })
        );

    [Fact]
    public void It_finds_a_block_that_is_never_released_and_names_its_holder() =>
        AssertFinds(FindingKind.Hang, "InputBlock for GameMain", () => InputBlock.On(Stage.UIRoot));

    [Fact]
    public void It_finds_a_screen_with_no_way_out() => AssertFinds(FindingKind.Hang, "no way back", () =>
        {
            foreach (var collider in Stage.FindAll<Collider>())
                collider.Enabled = false;
        });

    [Fact]
    public void It_finds_goods_that_the_server_does_not_know() =>
        AssertFinds(FindingKind.Mismatch, $"9999 of item {TypeID.BoutiqueTicket}", () =>
            App.Player.Inventory.UseItemMap[TypeID.BoutiqueTicket] = 9999
        );

    [Fact]
    public void It_finds_gold_that_a_restart_has_lost()
    {
        // Remembers the first player seen in the main scene. Gold is added to that object only
        // while another scene is active, so a player loaded later does not have it.
        PlayerData? player = null;
        AssertFinds(
            FindingKind.Mismatch,
            "Came back to",
            () => player ??= App.Player,
            plantOutside: () => player?.AddGameMoney(this, 1)
        );
    }

    /// <param name="plant">Puts the fault into the main scene, in every frame.</param>
    void AssertFinds(FindingKind kind, string report, Action plant, Action? plantOutside = null)
    {
        var run = new MonkeyRun(seed: 1, m_output)
        {
            Prepare = game =>
                game.FramePlayed += () =>
                {
                    if (Stage.ActiveScene.Name == SceneName.kMain)
                        plant();
                    else
                        plantOutside?.Invoke();
                },
        };

        run.PlayAs(player: 1, actions: 1000);

        // Only the first finding counts, as one fault can cause more. Without a finding the kind
        // is null and the comparison fails.
        Assert.Equal(kind, run.Findings.FirstOrDefault()?.Kind);
        Assert.Contains(report, m_output.ToString());
    }
}
