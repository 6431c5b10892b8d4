/*
 * Checks the building blocks of the UI kit: overlays, rows, buttons, labels and their colours.
 * Each test starts its own Driver and disposes it at the end. Tests of single pieces run without a
 * scene and build what they need, while the others open the KitGallery scene and move through it
 * by taps. Results are read from what is visible on screen or from labels and controllers bound
 * during building.
 */
namespace Velquin.Game.Tests;

public sealed class KitTests
{
    /// <summary>
    /// Serves both the row and the overlay, each with an instance and a count of its own.
    /// </summary>
    sealed class Controller : EzViewController<EzAnimateView>
    {
        public int Taps { get; private set; }

        public void OnTap() => Taps++;
    }

    [Fact]
    public void AnOverlayEntersTakesTapsAnywhereAndLeavesWithWhatIsInIt()
    {
        using var game = new Driver(new() { Scene = null });
        var row = Kit.Item<Controller, EzAnimateView>(
            (item, _) => Kit.ListRow(Kit.Button("Row", "UI_OK", Tone.Go, item.OnTap))
        );
        var overlay = Kit.Overlay<Controller, EzAnimateView>(
                (_, _) => Column(row),
                onTap: controller => controller.OnTap
            )
            .SetParent(null)
            .GetComponent<Controller>()!;

        overlay.view.animator.Play("OverlayEnter");
        game.Tap("OK");
        game.TapAt(new Vector2(300, 500));
        // The tap on OK counts only for the row, and the tap on a bare point only for the overlay,
        // hence one each.
        Assert.Equal((1, 1), (overlay.Taps, row.GetComponent<Controller>()!.Taps));

        overlay.view.animator.Play("OverlayExit");
        // Gives the exit animation time to end; the row must vanish with the overlay that holds
        // it.
        game.Wait(0.3);
        Assert.False(game.Sees("OK"));
    }

    [Theory]
    [InlineData("Us")]
    [InlineData("Kr")]
    [InlineData("Jp")]
    public void EveryTextOfTheGalleryFits(string language)
    {
        using var game = new Driver(new() { Scene = "KitGallery", Language = language });
        Assert.Equal(language, Localization.Language);
        foreach (string tab in new[] { "List", "Pieces", "Figures" })
        {
            game.Tap($"Tabs/{tab}");
            game.Until($"{tab}Page");
            // A label may shrink its font to fit, but not below kTinySize.
            Assert.DoesNotContain(Sight.Labels, label => label.Overflows || label.FittedFontSize < Theme.kTinySize);
        }
    }

    [Fact]
    public void AListSaysWhyItIsEmpty()
    {
        using var game = new Driver(new() { Scene = "KitGallery" });
        game.Wait(1);
        Assert.False(game.Sees("Every row has been cleared away."));

        game.Tap("Clear");

        game.Until("Every row has been cleared away.");
    }

    [Fact]
    public void WhatCodeWritesIntoABoundLabelOutlastsItsKey()
    {
        using var game = new Driver(new() { Scene = null });
        Kit.Button("Answer", "UI_YES", Tone.Go, null).BindPart(out Label caption).Root.SetParent(null);

        caption.Text = "Lv +5";
        // Lets frames pass in which the key UI_YES could be written over the caption again.
        game.Wait(0.1);

        Assert.Equal("Lv +5", caption.Text);
    }

    [Fact]
    public void TheNearestSurfaceDecidesTheColourOfAText()
    {
        using var game = new Driver(new() { Scene = null });

        Kit.Card(
            Row(Kit.Line().Bind(out var onCream), Kit.Line().Tint(Theme.BadText).Bind(out var tinted)),
            Kit.Button("Go", Tone.Go, null, Kit.Line().Bind(out var onButton))
        );

        // The button lies inside the card, yet its white wins as the nearer surface; an explicit
        // tint overrides the card's ink.
        Assert.Equal((Theme.Ink, Theme.BadText, Colour.White), (onCream.Colour, tinted.Colour, onButton.Colour));
    }
}
