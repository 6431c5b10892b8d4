using Velquin.Dev;

namespace Velquin.Game.Tests;

public sealed class EffectTests
{
    [Fact]
    public void EveryEffectPlaysAndOnlyTheSwirlsOutliveIt()
    {
        using var game = new Driver();
        game.EnterGame("Nova");
        var effects = EffectCatalogue.Names.Select(name => FxManager.Instance.CreateFx(name)!).ToArray();

        game.Wait(3);

        Assert.Equal(
            ["fx_blackhole_eff_idle", "fx_blackhole_eff_new"],
            effects.Where(effect => effect.IsAlive()).Select(effect => effect.Owner.Name).Order()
        );
    }
}
