/*
 * Builds the inside of the wheel screen: configuration, a clipped window with a strip of tiles,
 * pins, sparkle and the template from which tiles are made. WheelContents creates the parts first
 * and then hands them to a SpinScroller on the wheel's root, which needs them all. Each tile
 * carries its own win card, whose animation clip calls methods on the card's components by name at
 * set times, and so drives flash, sound and shake. Flash and frame are shared by the tiles. The
 * border and pointer go on to WheelControls, which builds the buttons and result card.
 */
using System.Numerics;
using Skyfarer.Content.Sounds;
using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Content.Menu;

// What the wheel screen holds: the reward table, the strip behind its window with the pointer and
// pins, the turn buttons, the free-turn timer, the result card and the wheel's own pop-ups.
static partial class MenuBuilder
{
    /// <summary>The width of one tile on the strip, in canvas units.</summary>
    public const float TileWidth = 160f;

    /// <summary>The tiles, in strip order: small prizes often, big ones rarely, one miss.</summary>
    public static readonly RewardItem[] WheelTiles =
    {
        new(RewardType.Coin, 100, Color.FromHex("#E0A526")),
        new(RewardType.dinero, 5, Color.FromHex("#2FA37F")),
        new(RewardType.Coin, 250, Color.FromHex("#D9822B")),
        new(RewardType.spin, 1, Color.FromHex("#5A6ACF")),
        new(RewardType.Coin, 500, Color.FromHex("#E0A526")),
        new(RewardType.tryAgain, 0, Color.FromHex("#6B7280")),
        new(RewardType.dinero, 10, Color.FromHex("#2FA37F")),
        new(RewardType.Coin, 1000, Color.FromHex("#C0392B")),
    };

    /// <summary>
    /// Looks the player can switch between, picked by their index in this array; the theme button
    /// steps through them and wraps round at the end.
    /// </summary>
    static readonly UITheme[] WheelThemes =
    {
        new(Sprites.Rounded, Sprites.ArrowDown, MenuStyle.Accent, MenuStyle.Accent),
        new(Sprites.Rounded, Sprites.ArrowDown, Color.FromHex("#7FC8FF"), Color.White),
    };

    static void WheelContents(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var root = h.SpinnerCanvas!;
        // Tiles and themes enter the wheel here. The theme button later reads the selected theme
        // and the number of themes back through Config.Instance.
        root.Add<Config>(c =>
        {
            c.speed = 3;
            c.freeTurn = c.paidTurn = true;
            c.rewarItem = WheelTiles;
            c.themes = WheelThemes;
            c.rewardSprites = new[] { Sprites.Circle, Sprites.Diamond, Sprites.Ring, Sprites.Star };
            c.pointSprite = new[] { Sprites.Circle, Sprites.Star };
        });

        // The frame shakes on a prize; the window inside it clips the strip to what shows.
        var frame = Ui.Group(root, "Frame", UiLayout.At(UiAnchor.Centre, new(0, -40), new(1000, 236)));
        // Starts disabled. The frame is also given to every tile's EffectReward as its camera, and
        // the win clip fires shakeon and shakeoff there.
        frame.Add<CameraShake>(s => { s.shakeDuration = 1f; s.shakeAmount = 900f; s.Enabled = false; });
        var border = Ui.Image(frame, "Border", UiLayout.Fill(), MenuStyle.Accent, Sprites.Rounded);
        var window = Ui.Panel(frame, "Window", UiLayout.Fill(8), MenuStyle.Night, Sprites.Rounded);
        // Both directions are off, so the player cannot drag the strip by hand.
        window.Add<ScrollView>(s => { s.Horizontal = false; s.Vertical = false; });
        var list = Ui.Group(window, "Strip", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(TileWidth, 200)));
        // Easing curves over t from 0 to 1, each going from 0 to 1. Halfway the first has covered
        // 0.875 and the second 0.9375, so both rush off and brake late, the second more sharply.
        // The third starts slowly as well: 0.0625 at a quarter, and exactly 0.5 at the middle,
        // where its two halves meet.
        var animator = list.Add<ListAnimator>(a => a.animCurves = new Func<float, float>[]
        {
            t => 1f - MathF.Pow(1f - t, 3f),
            t => 1f - MathF.Pow(1f - t, 4f),
            t => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f,
        });
        var chunks = Ui.Group(list, "Tiles", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(TileWidth, 200)));
        // Covers the same area as the window, with the same inset of 8, and stays hidden until a
        // win card uses it.
        var flash = Ui.Panel(frame, "Flash", UiLayout.Fill(8), Color.White.WithAlpha(0.35f), Sprites.Rounded);
        flash.Hide();
        var arrow = Ui.Image(frame, "Pointer", UiLayout.At(UiAnchor.Top, new(0, -34), new(56, 56)), MenuStyle.Accent, Sprites.ArrowDown);
        var pins = new[] { Pin(frame, "Top pin", UiAnchor.Top, 6), Pin(frame, "Bottom pin", UiAnchor.Bottom, -6) };
        var sparkle = Sparkle(root);

        // The lambda captures the one flash and the one frame, so whichever tile wins, its effects
        // land on the same two objects.
        var tile = new Template("Wheel tile", () => Tile(flash, frame));
        root.Add<SpinScroller>(s =>
        {
            s.listAnim = animator;
            s.chunksParent = chunks;
            s.tileTemplate = tile;
            // The distance from tile to tile. The tile's picture is 10 units narrower, which makes
            // the gap between neighbours, so this has to stay in step with the width used in Tile.
            s.unitXSize = TileWidth;
            s.pins = pins;
            s.particleAnim = sparkle;
            s.pointHitSound = MenuSounds.TickClip;
        });
        WheelControls(canvas, root, h, border.Owner.Get<Image>()!, arrow, screens);
    }

    /// <summary>
    /// A small disc on the frame's edge with its collider on the same object. The sign of y follows
    /// the anchor: 6 pushes the top pin down and -6 the bottom pin up, both towards the strip.
    /// </summary>
    static PointCollider Pin(SceneObject frame, string name, UiAnchor anchor, float y)
    {
        var pin = Ui.Image(frame, name, UiLayout.At(anchor, new(0, y), new(22, 22)), Color.White, Sprites.Circle);
        return pin.Owner.Add<PointCollider>(p => p.pointSprite = pin);
    }

    /// <summary>Stars round the frame while a prize is paid.</summary>
    static SceneObject Sparkle(SceneObject root)
    {
        var group = Ui.Group(root, "Sparkle", UiLayout.At(UiAnchor.Centre, new(0, -40), new(1100, 320)));
        // Measured from the same centre as the frame, which is 118 units high to either side. The
        // lowest offset is 140, and a star reaches 17 inwards, so even that one stays clear of the
        // border.
        var spots = new Vector2[] { new(-520, -150), new(-300, -170), new(280, -165), new(510, -140), new(-480, 150), new(470, 150) };
        for (int i = 0; i < spots.Length; i++)
        {
            var star = Ui.Image(group, $"Star {i}", UiLayout.At(UiAnchor.Centre, spots[i], new(34, 34)), MenuStyle.Accent, Sprites.Star);
            var clip = new AnimationClip("Twinkle", loop: true);
            // The peak lies at half of each star's period. Star 0 repeats every 0.5 s and star 5
            // every 0.9 s, so they drift apart instead of blinking together. Equal first and last
            // keys close the loop smoothly.
            clip.Track("", TrackProperty.Scale).Key(0f, new Vector3(0.6f)).Key(0.25f + i * 0.04f, Vector3.One).Key(0.5f + i * 0.08f, new Vector3(0.6f));
            star.Owner.Add<AnimationController>().AddState("Twinkle", clip);
        }
        return group;
    }

    /// <summary>One tile: its colour, icon and amount, and its win card that swells over the strip when it pays.</summary>
    static SceneObject Tile(SceneObject flash, SceneObject shaken)
    {
        // Made without a parent, since the strip's tiles are placed by whoever uses the template;
        // the rectangle has to be added before a layout can be applied to it.
        var o = new SceneObject("Tile");
        UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(TileWidth - 10, 196)).ApplyTo(o.Add<UiRect>());
        var bg = o.Add<Image>(i => i.Sprite = Sprites.Rounded);
        var icon = Ui.Image(o, "Icon", UiLayout.At(UiAnchor.Centre, new(0, -22), new(64, 64)), Color.White);
        var value = Ui.Label(o, "Value", "", UiLayout.At(UiAnchor.Bottom, new(0, -22), new(140, 44)), 36);

        // A separate child, because the clip scales the object that holds the controller: here
        // only the win card swells, and the tile below keeps its size.
        var win = Ui.Group(o, "Win", UiLayout.Fill());
        // A negative inset makes the card reach 6 units beyond the tile on each side, so it covers
        // the tile completely.
        var winBg = Ui.Image(win, "Card", UiLayout.Fill(-6), Color.White, Sprites.Rounded);
        var winRim = Ui.Image(win, "Rim", UiLayout.Fill(-6), Color.White.WithAlpha(0.9f), Sprites.Ring);
        var winIcon = Ui.Image(win, "Icon", UiLayout.At(UiAnchor.Centre, new(0, -22), new(72, 72)), Color.White);
        var winValue = Ui.Label(win, "Value", "", UiLayout.At(UiAnchor.Bottom, new(0, -20), new(150, 48)), 40);
        var glowIcon = Ui.Image(win, "Glow icon", UiLayout.At(UiAnchor.Centre, new(0, -22), new(96, 96)), Color.White.WithAlpha(0.25f));
        var glowValue = Ui.Label(win, "Glow value", "", UiLayout.At(UiAnchor.Bottom, new(0, -20), new(150, 48)), 40, colour: Color.White.WithAlpha(0.3f));
        // Added before EndRewardObject, which looks the controller up on this same object. The two
        // states differ only in how far they swell.
        win.Add<AnimationController>(c =>
        {
            c.AddState(EndRewardObject.CoinState, WinClip(EndRewardObject.CoinState, swell: 1.35f));
            c.AddState(EndRewardObject.PrizeState, WinClip(EndRewardObject.PrizeState, swell: 1.2f));
        });
        var end = win.Add<EndRewardObject>(e =>
        {
            e._anim = win.Get<AnimationController>();
            (e.bgSpriteRend, e.iconSpriteRend, e.quantText) = (winBg, winIcon, winValue);
            (e.bgSpriteRend1, e.iconSpriteRend1, e.quantText1) = (winRim, glowIcon, glowValue);
        });
        // Sits beside EndRewardObject on the win card because the clip's events name methods of
        // both.
        win.Add<EffectReward>(e => { e.cardSwapEffect = flash; e.camera = shaken; });

        o.Add<ChunkSlice>(c =>
        {
            c.spRend = bg;
            c.iconSpRend = icon;
            c.valueText = value;
            c.endRewardObj = end;
        });
        return o;
    }

    /// <summary>The win card swells and settles, with the flash, the prize sound and the shake on the way; its end hands the wheel back.</summary>
    static AnimationClip WinClip(string name, float swell)
    {
        var clip = new AnimationClip(name);
        // Full size is reached at 0.25 s and the card is back at 0.6 s. The last key changes
        // nothing but holds the card still up to 1.4 s, the time of the closing event.
        clip.Track("", TrackProperty.Scale).Key(0f, Vector3.One).Key(0.25f, new Vector3(swell, swell, 1f)).Key(0.6f, Vector3.One).Key(1.4f, Vector3.One);
        clip.Event(0.05f, nameof(EffectReward.Swapeffect));
        clip.Event(0.1f, nameof(EffectReward.playSound));
        clip.Event(0.1f, nameof(EffectReward.shakeon));
        clip.Event(0.45f, nameof(EffectReward.shakeoff));
        clip.Event(0.3f, nameof(EffectReward.No_Swapeffect));
        // Raised on the last key in both states, prizes included, in spite of its name. Without it
        // the wheel would not be told that the card is done.
        clip.Event(1.4f, nameof(EndRewardObject.AnimEndCoin));
        return clip;
    }
}
