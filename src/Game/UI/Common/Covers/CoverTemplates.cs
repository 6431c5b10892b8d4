/*
 * Builds three covers, each registered under the name of the component that drives it. Each method
 * creates that component first, binds the pieces it controls into its fields, and attaches it
 * last. The input block and the scene cover share the top sorting layer, where their order decides
 * which lies in front.
 */
namespace Velquin.Game;

/// <summary>The full-screen covers of the dialog stack, the input block and the scene change.</summary>
static class CoverTemplates
{
    /// <summary>
    /// AdCardTemplate uses 82 on the same layer, so an advert card lies above the input block and
    /// below the scene cover. Keep 80, 82 and 90 in that sequence.
    /// </summary>
    const int kInputBlockOrder = 80;
    const int kSceneCoverOrder = 90;

    /// <summary>In seconds. A journey holds the block throughout, and must not look like a hang.</summary>
    const float kLongerThanAJourney = 15;

    [Template(nameof(EzOverlay))]
    static SceneObject Dimmer()
    {
        var overlay = new EzOverlay { endedValue = Theme.kDimAlpha, delay = 0 };
        Piece dim = Kit.Backdrop(Theme.Night).Bind(out Box shade).BindPart(out overlay.m_collider);
        overlay.m_sprite = shade;
        return dim.With(overlay);
    }

    [Template(nameof(InputBlock))]
    static SceneObject Block()
    {
        var block = new InputBlock { displayDelay = kLongerThanAJourney };
        return Node("InputBlock", Kit.Dim(0.3f).BindPart(out block.group).Add(Kit.Icon("icon_galaxy", 96).Spinning(2)))
            .With(TopPanel(kInputBlockOrder))
            .With(block);
    }

    [Template(nameof(CanvasOverlay))]
    static SceneObject SceneCover()
    {
        var cover = new CanvasOverlay();
        return Kit.Backdrop(Theme.Night)
            .Add(
                Kit.Bar(Tone.Go, 20)
                    .Bind(out cover.slider)
                    .Width(280)
                    .At(0, -60)
                    .Add(Kit.Icon("icon_rocket", 96).Pin(Anchor.Center, 0, 90).Bobbing())
            )
            .With(TopPanel(kSceneCoverOrder))
            .With(cover);
    }

    static Panel TopPanel(int order) => new() { SortingLayer = SortingLayers.kTop, SortingOrder = order };
}
