/*
 * Checks the effect catalogue from two sides: that its effects can be created and end when they
 * should, and that the effects named in the figures' animation files are in it.
 */
namespace Velquin.Game.Tests;

public sealed class EffectTests
{
    [Fact]
    public void EveryEffectPlaysAndOnlyTheSwirlsOutliveIt()
    {
        using var game = new Driver();
        game.EnterGame();
        var effects = EffectCatalogue.Names.Select(name => FxManager.Instance.CreateFx(name)!).ToArray();

        game.Wait(3);

        Assert.Equal(
            ["fx_blackhole_eff_idle", "fx_blackhole_eff_new"],
            effects.Where(effect => effect.IsAlive()).Select(effect => effect.Owner.Name).Order()
        );
    }

    [Fact]
    public void EveryEffectThatAFigureCuesIsInTheCatalogue()
    {
        using var game = new Driver(new() { Scene = null });

        // Cues read as "key = value"; splitting and trimming gives the key at 0 and the effect's
        // name at 1. Sound cues are dropped, since their values are not effects.
        var cued = Directory
            .GetFiles(Path.Combine(Resources.Folder, SkeletonData.kFolder), "*.json")
            .SelectMany(file => SkeletonData.Find(Path.GetFileNameWithoutExtension(file))!.Clips)
            .SelectMany(clip => clip.Events.ToArray())
            .Select(cue => cue.Name.Split('=', StringSplitOptions.TrimEntries))
            .Where(cue => cue[0] != "sfx")
            .Select(cue => cue[1])
            .ToArray();

        // Without this, finding no files or cues would let the next check pass on an empty list.
        Assert.NotEmpty(cued);
        Assert.Empty(cued.Except(EffectCatalogue.Names));
    }
}
