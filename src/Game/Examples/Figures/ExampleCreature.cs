/*
 * Keeps one random creature on the stage at a time, made at the start and replaced by a button.
 */
namespace Velquin.Game;

/// <summary>Shows random creatures and plays an animation on them.</summary>
public sealed class ExampleCreature : VScene
{
    public int generateRace = 1;
    public string animationName = "idle";
    public bool isLoop;

    Alien? m_creature;

    /// <summary>
    /// The previous creature goes first, or the two would overlap. The null checks cover the first
    /// call and a creation that yields nothing.
    /// </summary>
    public void Test1()
    {
        m_creature?.Owner.Destroy();
        m_creature = Alien.Create(Stage.UIRoot, AlienContext.CreateRandom(generateRace, generation: 0));
        m_creature?.PlayOnStart = false;
        m_creature?.PlayLoopAnimation("pose");
    }

    /// <summary>
    /// Reads the public fields at each press, so changed values take effect without a new creature.
    /// </summary>
    public void Test2() => m_creature?.Spine.Track.Set(animationName, isLoop);

    protected override void OnStart() => Test1();

    [Template(nameof(ExampleCreature))]
    static SceneObject Build() =>
        Bench.Offline<ExampleCreature>(
            (example, bench) =>
                bench.Button("Another creature", example.Test1).Button("Play the animation", example.Test2)
        );
}
