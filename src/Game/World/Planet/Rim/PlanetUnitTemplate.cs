/*
 * Builds the rim's figures for PlanetTemplate, each as a node at the planet's centre with its
 * avatar set out at the rim, so turning the node walks the figure round.
 */
namespace Velquin.Game;

static class PlanetUnitTemplate
{
    const float kFigureScale = 0.7f;

    /// <summary>The mini-me and so many miners, for a planet of that radius around the piece's position.</summary>
    public static Piece Group(float radius, int miners)
    {
        PlanetUnit[] units =
        [
            .. Enumerable.Range(0, miners).Select(_ => Unit(PlanetUnit.EnumContextType.Miner, radius)),
            Unit(PlanetUnit.EnumContextType.MiniMe, radius),
        ];
        return new SceneObject("Units", units.Select(unit => unit.Owner)).With(new PlanetUnitGroup { units = units });
    }

    static PlanetUnit Unit(PlanetUnit.EnumContextType type, float radius)
    {
        var unit = new PlanetUnit { contextType = type };
        var figure = new Piece(Avatar.Build())
            .At(0, radius - 3)
            .Scaled(kFigureScale)
            .BindPart(out unit.avatar)
            .Hidden();
        // PlanetUnit starts the animations itself once the figure enters.
        unit.avatar.PlayOnStart = false;
        if (unit.IsMiniMe())
        {
            // The name is a child of the scaled figure, so its size is divided by 0.7 to come out
            // at kTinySize on the screen.
            var name = Kit.Caption(null, Theme.kTinySize / kFigureScale).PlayerText().Tint(Theme.Gold).At(0, 156);
            unit.labelName = name.Part;
            figure.Add(name);
        }
        return Node(type.ToString(), figure).Root.AddComponent(unit);
    }
}
