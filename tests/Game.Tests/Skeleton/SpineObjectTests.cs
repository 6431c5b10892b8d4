/*
 * Exercises creatures and the runtime loader on top of their Spine figures: animations and what
 * follows them, taps, waits, costume changes and animation events. The tests act on the figure,
 * play frames or seconds, then look at the skeleton or search the stage for what should have
 * appeared or gone. Several of them make two calls with no frame in between, and there the missing
 * frame is the point of the test.
 */
namespace Velquin.Game.Tests;

public sealed class SpineObjectTests : FigureTest
{
    /// <summary>
    /// Figures are created at the origin, so this point lies on the body of both overlapping
    /// creatures.
    /// </summary>
    static readonly Vector2 kOnTheFigure = new(0, 40);

    [Fact]
    public void AnActionEndsInTheIdleAnimation()
    {
        var alien = Alien.Create(null, Creature(1, 1))!;
        Game.Frame();
        Assert.Equal("idle", alien.Spine.AnimationName);

        // An unknown name is refused with false, while a known one becomes the animation that an
        // action such as portal ends in.
        Assert.False(alien.SetIdleAnimation("sleep"));
        Assert.True(alien.SetIdleAnimation("hide"));
        alien.PlayAnimation("portal");
        // The extra tenth of a second carries the clock past the end of portal, so that the idle
        // animation has taken over.
        Game.Wait(alien.GetAnimationDuration("portal") + 0.1);
        Assert.Equal("hide", alien.Spine.AnimationName);
        Assert.True(alien.Spine.Skeleton.Bounds().IsEmpty);
    }

    [Fact]
    public void OnlyTheTopmostTouchableFigureIsTapped()
    {
        var taps = new List<string>();
        var (below, above) = (Alien.Create(null, Creature(1, 1))!, Alien.Create(null, Creature(2, 1))!);
        below.OnTap += () => taps.Add("below");
        above.OnTap += () => taps.Add("above");

        // Four taps give two entries. The first hits the upper figure, the second misses both at x
        // = 200, the third passes the disabled upper figure and reaches the lower one, and the
        // last is caught by the cover.
        Game.TapAt(kOnTheFigure);
        Game.TapAt(new Vector2(200, 40));
        above.TouchEnabled = false;
        Game.TapAt(kOnTheFigure);
        new SceneObject("Cover").With(new Collider { Size = Screen.Size }).SetParent(null);
        Game.TapAt(kOnTheFigure);

        Assert.Equal(["above", "below"], taps);
    }

    [Fact]
    public void AWaitFollowsTheVeryPlayingThatItStarted()
    {
        var spine = Alien.Create(null, Creature(1, 1))!.Spine;
        Game.Frame();
        var first = new WaitForSpineAnimation(spine, "groggy");
        // Both waits name the same animation, so looking at the name alone could not tell them
        // apart. The first must be over after one second while the second lasts into the next.
        var second = new WaitForSpineAnimation(spine, "groggy");
        Game.Wait(1);
        Assert.False(first.KeepWaiting);
        Assert.True(second.KeepWaiting);
        Game.Wait(1);
        Assert.False(second.KeepWaiting);

        Game.Log.Expect("[WaitForSpineAnimation] Animation not found");
        Assert.False(new WaitForSpineAnimation(spine, "sleep").KeepWaiting);
    }

    [Fact]
    public void AFailingCostumeEntryLeavesTheOthersApplied()
    {
        var alien = Alien.Create(null, Creature(1, 1))!;
        Game.Log.Expect("not found.");
        // Two of the four entries fail, one for its slot and one for its region. The eye and mouth
        // around them must still change, and the body keeps body_1.
        alien.SetRegionAttachment(SpineParts.FromString("eye=eye_3,tail=eye_3,body=body_9,mouth=mouth_2:FF0000"));
        alien.SetMeshAttachment(SpineParts.FromString("head_front=icon_star:FF0000"));

        Assert.Equal(
            ["eye_3", "body_1", "mouth_2", "icon_star"],
            new[] { "eye", "body", "mouth", "head_front" }.Select(slot => Worn(alien.Spine, slot))
        );
        // Both entries carry FF0000, but SetRegionAttachment leaves the mouth white, while
        // SetMeshAttachment tints the head front red.
        Assert.Equal(Colour.White, TintOf("mouth"));
        Assert.Equal(new Colour(1, 0, 0), TintOf("head_front"));
        Assert.Equal(1, Logged("Slot not found. (tail)"));
        Assert.Equal(1, Logged("Atlas region attachment not found. (body_9)"));

        Colour TintOf(string slot) => ((RegionAttachment)alien.Spine.Skeleton.FindSlot(slot)!.Attachment!).Tint;
    }

    [Fact]
    public void AnEffectEventAppearsAtItsPoint()
    {
        var alien = Alien.Create(null, Creature(1, 1))!;
        alien.Owner.Position = new Vector2(100, 200);
        Game.Frame();
        alien.PlayAnimation("dig");
        Game.Until(() => Stage.Find<FxGroup>() is not null, seconds: 1);

        var effect = Stage.Find<FxGroup>()!.Owner;
        // The effect sits 56 to the left of and 4 above the figure's own position, here at (44,
        // 204), so it must take the owner's position into account.
        Assert.Equal(new Vector2(100 - 56, 200 + 4), effect.WorldPosition);
        Assert.Equal(new Vector2(0.6f), effect.Scale);
    }

    [Fact]
    public void AUniqueFollowerIsMadeOnceAndEndsWithItsAnimation()
    {
        Template.Register("Halo", () => new SceneObject("Halo"));
        var alien = Alien.Create(null, Creature(1, 1))!;
        // The unique key keeps a second call from making another follower, and the scope ties the
        // follower to the current animation.
        void Follow() => AnimationEventFactory.Run(alien.Owner, "follow=Halo", "bone=eye,unique=halo,scope=animation");
        Game.Frame();

        Follow();
        Follow();
        Game.Frame();
        var halo = Assert.Single(Stage.FindAll<BoneFollower>()).Owner.Find("Halo")!;
        Assert.Equal(alien.Spine.ToWorld(alien.Spine.Skeleton.FindBone("eye")!), halo.WorldPosition);

        alien.PlayLoopAnimation("walk");
        // Runs after the switch to walk but before the next frame. Once that frame is over,
        // neither the old follower nor a new one may be left.
        Follow();
        Game.Frame();
        Assert.Empty(Stage.FindAll<BoneFollower>());
    }

    [Fact]
    public void AReloadDressesTheNewFigureAndASecondInThatFrameIsRefused()
    {
        var loader = new SceneObject("Loader").SetParent(null).AddComponent<SpineRuntimeLoader>();
        Assert.True(loader.Load("Blob", "idle"));
        Game.Frame();

        Assert.True(loader.Load("Horn", "walk"));
        // The costume is set in the same frame as the reload, when the old Blob may still be
        // there, and it must land on the new Horn.
        loader.SetRegionAttachment(SpineParts.FromString("body=body_2"));
        Game.Log.Expect("the frame that calls Destroy");
        // The figure just replaced goes away at the end of this frame, so a further load before
        // then returns false and leaves Horn in place.
        Assert.False(loader.Load("Blob"));
        Game.Frame();

        var figure = Assert.Single(loader.Owner.GetComponentsInChildren<SkeletonAnimation>());
        Assert.Equal(("Horn", "body_2"), (figure.Data!.Name, Worn(figure, "body")));
    }

    [Fact]
    public void PlayingOnceTwiceStillReturnsToTheLoop()
    {
        var loader = new SceneObject("Loader").SetParent(null).AddComponent<SpineRuntimeLoader>();
        loader.Load("Blob", "walk");
        loader.PlayOnce("groggy");
        // Comes while the first groggy is playing. The loader must still return to walk and not
        // take groggy for the loop.
        loader.PlayOnce("groggy");
        Game.Wait(2);
        Assert.Equal("walk", loader.GetAnimationName());
    }
}
