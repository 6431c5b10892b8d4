namespace Velquin.Game;

/// <summary>
/// Makes the scene of an example: its name, a button for each operation, and whatever those work on.
/// docs/examples.md lists the scenes.
/// </summary>
public sealed class Bench
{
    public const string kButtons = "BenchButtons";

    readonly Piece m_buttons = Cells(2).Named(kButtons);
    readonly Piece m_stage = Kit.FullScreen().With(new Panel { SortingLayer = SortingLayers.kWorld });

    /// <summary>Where the buttons are drawn: with the HUD, unless an example moves them.</summary>
    public Panel Panel { get; } = new() { SortingLayer = SortingLayers.kHud };

    public static SceneObject Offline<TExample>(Action<TExample, Bench>? furnish = null)
        where TExample : Component, new() => Scene(Furnished(furnish));

    /// <summary>The example is made once this device's guest has logged in.</summary>
    public static SceneObject LoggedIn<TExample>(Action<TExample, Bench> furnish)
        where TExample : Component, new() => Scene().With(new BenchLogin(() => Furnished(furnish)));

    /// <summary>Only developers read the caption, so it is not translated. It is also the button's name.</summary>
    public Bench Button(string caption, Action operation)
    {
        m_buttons.Add(Kit.Button(caption, Tone.Info, operation, Kit.Caption(size: 22).Literal(caption)).Wide());
        return this;
    }

    public Bench Show(Piece piece)
    {
        m_stage.Add(piece);
        return this;
    }

    /// <summary>Shows one of the game's templates, and hands over its component of the field's type.</summary>
    public Bench Nest<T>(string template, out T part)
        where T : Component => Show(new Piece(Template.Get(template).Build()).BindPart(out part));

    static SceneObject Scene(params SceneObject[] content) =>
        new SceneObject("Bench", [Sky(), .. content]).With(EffectCatalogue.NewManager());

    static Piece Sky() =>
        Kit.Backdrop(Theme.Dusk).With(new Panel { SortingLayer = SortingLayers.kWorld, SortingOrder = -1 });

    static SceneObject Furnished<TExample>(Action<TExample, Bench>? furnish)
        where TExample : Component, new()
    {
        var (example, bench) = (new TExample(), new Bench());
        furnish?.Invoke(example, bench);
        if (!bench.m_stage.Root.GetComponentsInChildren<TExample>().Contains(example))
            bench.m_stage.With(example);

        var controls = Column(Kit.Title().Literal(typeof(TExample).Name), bench.m_buttons)
            .Pad(Theme.kMargin)
            .Justify(Align.Start);
        return new SceneObject(
            "Example",
            GameMainSceneTemplate.Services(),
            bench.m_stage,
            Kit.FullScreen(controls).With(bench.Panel)
        );
    }
}
