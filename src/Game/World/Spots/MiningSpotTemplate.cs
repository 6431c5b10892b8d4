/*
 * Builds the scene object of one mining spot: its view, its tappable parts and the four looks its
 * animator switches between. Build makes the view first, because the part builders write their
 * labels, bars and sprites into its fields through Bind and take its click methods as handlers.
 * Each look joins a test of the animator's parameters to the parts it shows. The four tests
 * exclude one another and cover each combination, so exactly one look applies at a time.
 */
namespace Velquin.Game;

static class MiningSpotTemplate
{
    public const string kName = "MiningSpot";

    const float kSize = 92;
    /// <summary>
    /// Height of the tag's centre. The price and the timer share it, which works because the looks
    /// never show both together.
    /// </summary>
    const float kTagY = -56;

    [Template(kName)]
    public static SceneObject Build()
    {
        // The ore component must exist before Worked runs, since that binds straight into its
        // fields.
        var view = new MiningSpotView
        {
            sortOnStart = false,
            animator = new Animator(),
            ore = new OreLook(),
        };
        var locked = Tap(Kit.Disc(Theme.Dusk, kSize - 8, Kit.Icon("icon_lock", 46)), "Locked", view.OnClickSpotLocked);
        var vacant = Tap(Vacancy(), "Hire", view.OnClickSpotUnlock, "sfx_open");
        var worked = Worked(view);
        var price = Kit.AmountPill("icon_gold").Height(38).At(0, kTagY).Bind(out view.unlockGold);
        var bonus = Bonus(view);

        // While the toggle rests after a tap, the next one must not reach the sky and close the panel.
        var guard = Node("Guard").Size(kSize, kSize).With(new Collider());
        var number = Kit.Disc(Colour.White, 32, Kit.Small().FontSize(Theme.kTinySize).Bind(out view.spotNumber))
            .OnLight()
            .At(-36, 36);
        var hint = Kit.TapHint(() => view.IsSuggested, "UI_HINT_HIRE").At(24, 16);

        // A look sets the active state of these parts alone. The guard, number and hint are left
        // out, so they stay on in all four looks.
        SceneObject[] parts = [locked, vacant, worked, price, bonus];
        AddLook("Locked", () => !Is(MiningSpotView.kContracted) && !Is(MiningSpotView.kAffordable), locked, price);
        AddLook("Vacant", () => !Is(MiningSpotView.kContracted) && Is(MiningSpotView.kAffordable), vacant, price);
        AddLook("Working", () => Is(MiningSpotView.kContracted) && !HasBonus(), worked);
        // The order of the last arguments matters: the bonus comes first and pops, while the ring
        // behind it keeps its scale.
        AddLook("Bonus", () => Is(MiningSpotView.kContracted) && HasBonus(), bonus, worked);
        parts.Each(part => part.SetActive(false));

        return Node(kName, guard, locked, vacant, worked, price, number, bonus, hint)
            .Root.With(new Panel(), view.animator, new FadeController(), new PreserveAnimatorOnDisable(), view);

        bool Is(string flag) => view.animator.GetBool(flag);

        bool HasBonus() => view.animator.GetInteger(MiningSpotView.kWorkStatus) == MiningSpotView.kBonusWaiting;

        // A look shows some of the parts, and the first of them pops in.
        void AddLook(string name, Func<bool> applies, params SceneObject[] shown) =>
            view
                .animator.When(_ => applies(), name)
                .Add(new AnimatorState(name, 0.35f, t =>
                    {
                        // Runs at each step of the state. The scale goes from 0.6 at t = 0 to 1 at
                        // t = 1, passing a little over 1 on the way because OutBack overshoots.
                        foreach (var part in parts)
                            part.SetActive(shown.Contains(part));
                        shown[0].Scale = new Vector2(float.Lerp(0.6f, 1, Ease.OutBack.At(t)));
                    }));
    }

    /// <summary>The button is a child, so that its press and the look's pop do not fight over one scale.</summary>
    static Piece Tap(Piece face, string name, Action onClick, string sound = ButtonLook.kClickSound) =>
        Node(name + "Look", WithTag(face.Tappable(name, onClick).Sounding(sound)));

    /// <summary>Makes the tag under a spot part of its target.</summary>
    static TPiece WithTag<TPiece>(TPiece target)
        where TPiece : Piece
    {
        // Needs a collider already on the target, so call this after Tappable or Toggling. The
        // area is 104 by 122 and centred 15 lower: it spans 46 down to -76, from the disc's top
        // edge to just below a 38 high tag at -56.
        var collider = target.Root.GetComponent<Collider>()!;
        (collider.Size, collider.Offset) = (new Vector2(kSize + 12, kSize + 30), new Vector2(0, -15));
        return target;
    }

    /// <summary>
    /// The pulsing plate is 102 wide and the disc 84, so a rim of 9 shows around it.
    /// </summary>
    static Piece Vacancy() =>
        Layers(
            Kit.Plate(Colour.White.WithAlpha(0.45f), float.PositiveInfinity).Size(kSize + 10, kSize + 10).Pulsing(),
            Kit.Disc(Theme.Green, kSize - 8, Kit.Icon("icon_plus", 50))
        );

    static Piece Worked(MiningSpotView view)
    {
        var halo = Kit.Plate(Colour.White.WithAlpha(0.7f), float.PositiveInfinity)
            .Size(kSize + 20, kSize + 20)
            .Pulsing(0.03f);
        // OreLook reads this bar's value and recolours its fill, so the fill has to be a Sprite or
        // the cast throws.
        var ring = Kit.Ring(Tone.Go, kSize, Kit.Icon(null, 50).Bind(out view.ore.icon)).Bind(out view.miningProgress);
        (view.ore.progress, view.ore.ring) = (ring.Part, (Sprite)ring.Part.Fill!);

        var toggle = WithTag(Layers(halo.Pin(Anchor.Center), ring).Toggling("Open", null, whenOn: halo))
            .Bind(out view.spotToggle);
        // Not its Changed, which also speaks up when a rebuilt spot starts.
        toggle.Part.Clicked += () => view.OnValueChangeSpotInfo(toggle.Part.Value);

        var timer = Kit.Pill(null, new Tone(Theme.Deep, Theme.Ink))
            .FontSize(Theme.kTinySize)
            .Size(112, 34)
            .Pad(8, 0)
            .At(0, kTagY)
            .With(new UITimeTracker { completeTimeText = "UI_SPOT_FULL" }, out view.miningRemainTime);
        // By now the icon, chip, bar and ring are all bound, as OreLook reads them without null
        // checks.
        return Node("WorkedLook", toggle, timer, Kit.Icon(null, 30).At(0, 16).Bind(out view.ore.chip)).With(view.ore);
    }

    static Piece Bonus(MiningSpotView view) =>
        Node(
                "BonusLook",
                Kit.Icon("fx_rays", 124).Tint(Theme.PaleGold).Spinning(6),
                Node(
                        "Float",
                        Kit.Disc(Colour.White, 66, Kit.Icon(null, 52).Bind(out view.tresureIcon))
                            .Tappable("Bonus", view.OnClickMiningCompleteOre)
                            // The capsule or candy sounds as it is collected.
                            .Sounding(null)
                    )
                    .Bobbing(4)
            )
            .At(40, 50);
}
