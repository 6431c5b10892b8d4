/*
 * Follows the journey from the goals of one planet to the next planet and the next galaxy. A step
 * of the spaceship's assembly first needs its goal met, then SetAssemblyTime starts its clock, and
 * completing the goal of the last step opens the way onward. GameRule answers whether a move is
 * allowed, while the planet and the player carry it out.
 */
using static Velquin.Game.SpaceshipAssemblyStep;

namespace Velquin.Game.Tests;

public sealed class JourneyTests : PlayerTest
{
    readonly GameRule m_rule = new();

    /// <summary>
    /// Read from the player at each use, so after a move it means the new planet; keep a reference
    /// first to look at the old one.
    /// </summary>
    static PlanetContext Planet => Player.CurrentPlanet;

    [Fact]
    public void A_step_waits_for_its_goal_and_then_for_its_time()
    {
        var step = Planet.GetCurrentAssemblyStep();
        step.Goal = new GoalKindFever { TargetValue = 2 };
        // Listening starts after the goal is set, so setting it is not among the three updates
        // counted below.
        var updates = Hear(EventID.UPDATE_GOAL_UI);

        Assert.False(Planet.TryAddAssemblyStepGoalValue(nameof(GoalKindGetTreasure), 5));
        Assert.True(Planet.TryAddAssemblyStepGoalValue(nameof(GoalKindFever), 1));
        Assert.Equal("1/2", Planet.GetGoalDescText("{0}/{1}"));
        Assert.False(m_rule.CanAssemblySpaceShip());
        Planet.TryAddAssemblyStepGoalValue(nameof(GoalKindFever), 1);
        Assert.True(m_rule.CanAssemblySpaceShip());
        Assert.Equal(3, updates.Count);

        Planet.SetAssemblyTime();
        Skip(step.Duration - 1);
        // One second short of the duration the step is still in progress, and a saved and reloaded
        // copy agrees. The next second completes it.
        Assert.Equal(State.AssemblyProgressing, Read<SpaceshipAssemblyStep>(step).GetState());
        Skip(1);
        Assert.Equal(State.AssemblyComplete, step.GetState());
    }

    [Fact]
    public void A_planet_short_of_goals_is_padded_and_its_last_step_stays_current()
    {
        Game.Log.Expect("Not enough data");
        // Leaves one goal that exists and one, 404, that does not. The five steps are then padded
        // at the front with 2200001, and the real goal comes last.
        Set(Planet.Row, new { GoalTIDs = new[] { Planet.Row.GoalTIDs[^1], 404 } });

        Planet.InitializeAssemblySteps();
        // Steps are numbered 0 to 4, so 5 lies past the end and must give the last step.
        Set(Planet, new { CurrentAssemblyStep = 5 });

        Assert.Equal(
            [2200001, 2200001, 2200001, 2200001, Planet.Row.GoalTIDs[0]],
            Planet.Steps.Select(step => step.Goal!.TID)
        );
        Assert.Same(Planet.Steps[4], Planet.GetCurrentAssemblyStep());
    }

    [Fact]
    public void A_tutorial_goal_hides_the_steps_goal_only_in_a_scene_with_a_tutorial()
    {
        var row = Set(
            DataService.All<GoalData>()[0],
            new
            {
                GoalType = 1,
                GoalKind = nameof(GoalKindTutorial),
                Params = new[] { 100, 200 },
            }
        );
        Planet.GetCurrentAssemblyStep().Goal = new GoalKindFever { TargetValue = 5 };
        Assert.True(Planet.TryAddAssemblyStepGoalValue(nameof(GoalKindFever), 1));
        Assert.True(GoalKind.Create(row.TID, 0)!.IsComplete());

        // Until now the tutorial's goal counted as complete and the step's goal took the points.
        // With this manager in the scene the tutorial's goal comes first and points for the step
        // are refused.
        Spawn(new TutorialManager());

        Assert.IsType<GoalKindTutorial>(Planet.GetCurrentGoalKind());
        Assert.False(Planet.TryAddAssemblyStepGoalValue(nameof(GoalKindFever), 1));
    }

    [Fact]
    public void The_last_step_leads_to_the_next_planet_and_from_the_last_planet_to_a_new_galaxy()
    {
        Assert.False(m_rule.CanMoveToNewPlanet());
        Assert.False(Player.MoveToNextPlanet());
        ReachLastStep();
        Assert.Equal((true, false), (m_rule.CanMoveToNewPlanet(), m_rule.CanMoveToNewGalaxy()));

        var second = Player.AddNextPlanet();
        // With another planet now open to move to, the galaxy cannot be left yet.
        Assert.False(m_rule.CanMoveToNewGalaxy());
        Assert.True(Player.MoveToNextPlanet());
        ReachLastStep();

        Assert.Equal(second, Player.CurrentPlanetTID);
        Assert.Equal((false, true), (m_rule.CanMoveToNewPlanet(), m_rule.CanMoveToNewGalaxy()));
        // Only the planet left behind counts towards the points, not the one the player stands on.
        Assert.Equal(
            DataService.Get<PlanetData>(TypeID.DefaultPlanet).PlanetScore,
            PlayerFormula.GetEscapeExplorationPoint()
        );
    }

    [Theory]
    [InlineData(false, 1, 3)]
    [InlineData(true, 0, 2)]
    public void Leaving_a_galaxy_empties_its_planets_but_only_a_completion_lengthens_it(
        bool isEscape,
        int moves,
        int planets
    )
    {
        // Held from before the move, to see that the old planet's spot has lost its miner.
        var spot = Planet.SpotContexts[0];
        spot.ContractMiner(spot.FindEmployableMiner()[0]);
        var heard = Hear(EventID.PLAYER_CURRENT_PLANET_CHANGED, EventID.CURRENT_GALAXY_CHANGED);

        var target = Player.MoveToGalaxy(TypeID.FruitsGalaxy, isEscape);

        Assert.Equal(
            [EventID.CURRENT_GALAXY_CHANGED, EventID.PLAYER_CURRENT_PLANET_CHANGED],
            heard.Select(e => e.Name)
        );
        Assert.Equal(target.Row.SystemPlanet[0], Planet.TID);
        Assert.Null(spot.Miner);
        Assert.Equal(moves, Player.GalaxyMoveCount);
        // This second move is an escape and adds nothing to the count, so the length shows the
        // first move alone: 2 planets, or 3 after a completion.
        Assert.Equal(planets, Player.MoveToGalaxy(TypeID.DefaultGalaxy, isEscape: true).ExplorablePlanetTIDs.Count);
    }

    static void ReachLastStep()
    {
        Set(Planet, new { CurrentAssemblyStep = 4 });
        // The largest int meets the goal whatever its target is. This acts on the current planet,
        // so it is called again after each move.
        Planet.Steps[4].Goal!.SetValue(int.MaxValue);
    }
}
