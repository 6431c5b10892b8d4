/*
 * Builds the scene tree of the mini-game and wires its parts together. The console and the game
 * exist first, because the pieces bind their labels, bar and figure straight into the fields of
 * those two. The pads must be in the console before the "Pads" node is made, since that node takes
 * its children from there.
 */
namespace Velquin.Game;

static class MiniGameVitalTemplate
{
    /// <summary>
    /// Index 0 is pad 1: VitalConsole finds a pad by its number minus one, so the order matters.
    /// </summary>
    static readonly Vector2[] s_padPlaces = [new(-106, -222), new(106, -222), new(-106, -434), new(106, -434)];

    [Template(nameof(MiniGameVital))]
    static SceneObject Build()
    {
        var console = new VitalConsole();
        var game = new MiniGameVital { console = console };
        var pads = s_padPlaces.Select((place, index) => Kit.Image($"vital_pad_{index + 1}").At(place.X, place.Y));
        // The query is lazy and creates images whenever it is enumerated, so it is run once here
        // and later code reads the array.
        console.pads = [.. pads.Select(pad => pad.Part)];

        var root = MiniGamePieces.Frame(
            game,
            "vital",
            new MiniGameVitalHud(),
            ["vfx_mg_1", "vfx_mg_2", "vfx_mg_3", "vfx_mg_4", "vfx_mg3_success"],
            MiniGamePieces.Figure("Singer").At(0, 78).Bind(out game.character),
            Kit.Pill(null, Tone.Premium).At(-214, 392).Bind(out console.roundLabel),
            Kit.Caption(null, 44).Width(Theme.kContentWidth).At(0, -22).Bind(out console.prompt),
            Kit.Bar(Tone.Info)
                .Width(400)
                .At(0, -80)
                .Add(Kit.BarText().Bind(out console.progressLabel))
                .Bind(out console.progress),
            Node(
                    "Pads",
                    console.pads.Select(
                        (pad, index) => new Piece(pad.Owner).Trigger($"{index + 1}", game.OnClickButton)
                    )
                )
                .With(console)
        );
        game.feedback.playsComboNotes = false;
        return root;
    }
}
