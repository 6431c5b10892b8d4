/*
 * Builds the figure that the skeleton tests draw and measure, from a rig and an atlas held as text
 * and a page painted on the spot. Its numbers are chosen so that expected places and colours can
 * be worked out by hand, and the tests rely on them.
 */
using SkiaSharp;

namespace Velquin.Engine.Tests;

/// <summary>A small figure: a hat of 10 x 10 units on a hand, on an arm that lies 100 units above the origin.</summary>
static class Puppet
{
    /// <summary>
    /// The hand rests at (20, 100), so the hat covers 15 to 25 across and 95 to 105 up. At the end
    /// of "wave" the arm has turned by 90 degrees and the hand is at (0, 120). "flash" colours the
    /// hat red and shows a second, white one over it in the spark slot. The "bald" skin empties the
    /// hat's place.
    /// </summary>
    const string kRig = """
        {
          "bones": [
            { "name": "root", "parent": -1, "place": { "scaleX": 1, "scaleY": 1 } },
            { "name": "arm", "place": { "y": 100, "scaleX": 1, "scaleY": 1 } },
            { "name": "hand", "parent": 1, "place": { "x": 20, "scaleX": 1, "scaleY": 1 } }
          ],
          "slots": [
            { "name": "hat", "bone": 2, "attachment": "hat", "color": [1, 1, 1], "alpha": 1 },
            { "name": "spark", "bone": 2, "color": [1, 1, 1], "alpha": 1 },
            { "name": "box", "attachment": "box", "color": [1, 1, 1], "alpha": 1 }
          ],
          "skins": {
            "default": {
              "hat": { "region": "white", "width": 10, "height": 10, "place": { "scaleX": 1, "scaleY": 1 } },
              "box": { "vertices": [0, 0, 40, 0, 40, 120, 0, 120] }
            },
            "bald": { "hat": null }
          },
          "animations": [
            { "name": "pose", "channels": [], "events": [] },
            {
              "name": "wave", "duration": 1,
              "channels": [{ "property": "Rotate", "target": 1, "keys": [{}, { "time": 1, "x": 90, "ease": "InQuad" }] }],
              "events": [{ "name": "begin" }, { "time": 0.5, "name": "half" }]
            },
            {
              "name": "flash", "duration": 1, "events": [],
              "channels": [
                { "property": "Show", "target": 1, "keys": [{ "attachment": "hat" }, { "time": 1 }] },
                { "property": "Color", "target": 0, "keys": [{ "x": 1 }, { "time": 1, "x": 1 }] }
              ]
            }
          ]
        }
        """;

    public static SkeletonData Load()
    {
        using var page = SKSurface.Create(new SKImageInfo(60, 20));
        using var blue = new SKPaint { Color = SKColors.Blue };
        page.Canvas.Clear(SKColors.White);
        // The page is white for its first 20 pixels and blue for the other 40, matching the two
        // regions named in the atlas below.
        page.Canvas.DrawRect(20, 0, 40, 20, blue);
        return SkeletonData.From(
            new TextAsset("Puppet", kRig),
            // "cap" is a picture twice as large, of which only the upper half is not transparent.
            new TextAsset("Puppet.atlas", "white 0 0 20 20 0 0 20 20\ncap 20 0 40 20 0 0 40 40\n"),
            new Texture("Puppet", page.Snapshot())
        );
    }
}
