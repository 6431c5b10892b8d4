/*
 * Checks how CaptureManager turns creatures and live figures into picture files: the order of its
 * queue, its cache, and what it does when a scene change, a damaged file or an unusable ID gets in
 * the way. Requests return promises that make progress as frames are played, so the tests either
 * step frames themselves or let Game.Await do it. Pictures are compared as file bytes or by single
 * pixels.
 */
using SkiaSharp;

namespace Velquin.Game.Tests;

public sealed class PortraitTests : FigureTest
{
    // Nobody is logged in, so the server refuses the uploads.
    public PortraitTests() => Game.Log.Expect("HTTP 4");

    [Fact]
    public void PortraitsAreRenderedInOrderOffScreenAndThenServedFromTheCache()
    {
        AlienContext[] creatures = [Creature(3, 1), Creature(1, 2), Creature(5, 4)];
        var delivered = new List<string>();
        // Taken before the first request, as the reference for the screen while portraits are
        // being made.
        var blank = Screenshot();
        foreach (var creature in creatures)
            CaptureManager.CaptureImage(creature).Done(result => delivered.Add(result.FileName));
        while (delivered.Count < creatures.Length)
        {
            Game.Frame();
            // The comparison runs after each frame, because a figure that slipped into view for a
            // single frame would be gone again by the end.
            Assert.Equal(blank, Screenshot());
        }
        Assert.Equal(creatures.Select(creature => creature.DisplayID), delivered);
        Assert.Empty(Stage.FindAll<Alien>());

        var cached = CaptureManager.GetCaptureImage(creatures[0]).Value;
        using var portrait = cached.ToSprite();
        Game.Frame();
        // After a frame the cached result can no longer make a sprite, while the sprite taken from
        // it before that frame stays usable, as the checks below show.
        Assert.Throws<ObjectDisposedException>(cached.ToSprite);
        using var pixels = portrait.Image.PeekPixels();
        Assert.Equal((256, 256), (portrait.Width, portrait.Height));
        // The corner must be transparent and a point on the body opaque, which shows that the
        // creature was drawn, and without a background.
        Assert.Equal((0, 255), (pixels.GetPixelColor(0, 0).Alpha, pixels.GetPixelColor(128, 100).Alpha));
    }

    [Fact]
    public void FiguresAskedForTogetherDoNotShareAPicture()
    {
        var creature = Creature(4, 1);
        // The bytes are read at once and serve as the reference for the same creature rendered
        // next to another figure.
        var alone = File.ReadAllBytes(Game.Await(CaptureManager.CaptureImage(creature)).FilePath);

        var holder = new SceneObject("Holder").SetParent(null);
        var avatar = Avatar.Create(holder);
        (avatar.Owner.Position, avatar.Owner.Scale) = (new Vector2(30, 0), new Vector2(2));
        // Not awaited here: it is queued ahead of the avatar's capture, so it is finished once
        // that one is, and its Value can be read below.
        var together = CaptureManager.CaptureImage(creature);
        Game.Await(CaptureManager.CaptureImage(avatar.Spine, "player_avatar"));

        Assert.Equal(alone, File.ReadAllBytes(together.Value.FilePath));
        Assert.True(CaptureManager.HasCaptureImage("player_avatar"));
        // The capture works on a live figure of the scene, so its parent, position, scale and
        // layer must be the same afterwards.
        Assert.Equal(
            (holder, new Vector2(30, 0), new Vector2(2), Camera.kDefaultLayer),
            (avatar.Owner.Parent, avatar.Owner.Position, avatar.Owner.Scale, avatar.Owner.Layer)
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ASceneChangeRejectsTheRenderItCutsOffAndTheQueueGoesOn(int framesBefore)
    {
        Exception? failure = null;
        CaptureManager.CaptureImage(Creature(1, 1)).Catch(error => failure = error);
        var next = CaptureManager.CaptureImage(Creature(2, 1));
        // With 0 the scene changes before any time has passed since the request, with 1 after one
        // fixed step, so the cut falls at two different stages of the render.
        Game.Wait(framesBefore * Time.kFixedStep);

        var old = Stage.ActiveScene;
        Stage.UnloadScene(old);
        Stage.LoadScene(kScene);

        // No frame is played between the scene change and this check, so the rejection must come
        // with the change itself. The second request stays queued and is rendered in the new
        // scene.
        Assert.IsType<OperationCanceledException>(failure);
        Assert.True(File.Exists(Game.Await(next).FilePath));
    }

    [Fact]
    public void ADamagedCacheFileIsRenderedAgain()
    {
        var creature = Creature(2, 3);
        var damaged = CaptureManager.GetFilePath(CaptureDirectory.RemoteRender, creature.DisplayID);
        Directory.CreateDirectory(Path.GetDirectoryName(damaged)!);
        File.WriteAllText(damaged, "half a picture");

        var result = Game.Await(CaptureManager.GetCaptureImage(creature));

        // The unreadable file must be deleted, not just passed over, and the picture decoded below
        // comes from a new render.
        Assert.False(File.Exists(damaged));
        using var picture = SKBitmap.Decode(result.FilePath);
        Assert.Equal(256, picture.Width);
    }

    [Fact]
    public void AnIdThatIsNoPlainFileNameIsRefused()
    {
        // The ID becomes part of a file path, and this one would lead out of the cache folder.
        var creature = Creature(1, 1, displayId: "../cookie");
        Exception? failure = null;
        CaptureManager.GetCaptureImage(creature).Catch(error => failure = error);

        Assert.IsType<ArgumentException>(failure);
        Assert.False(CaptureManager.HasCaptureImage(creature.DisplayID));
    }

    static byte[] Screenshot()
    {
        // A quarter of a pixel per unit keeps the picture small, since the portrait test encodes
        // one per frame.
        using var screen = Camera.CaptureScreen(pixelsPerUnit: 0.25f);
        return screen.EncodePng();
    }
}
