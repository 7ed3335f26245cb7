/*
 * Holds the shared sprite instances that scene builders pick from, each created once when the
 * class initialises. An entry goes through one of two GameSprite constructors, chosen by the enum
 * type of its second argument: a SpriteTone leaves the glyph at None, a SpriteGlyph leaves the
 * tone at None. The entry's Name follows from that same choice. Static fields initialise in the
 * order they are written, and Overlay reads four of the others, so it has to stay below them; a
 * field moved under it would still be null when Overlay is built.
 */
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Common;

/// <summary>
/// Every sprite the game's scenes show. We ship no art: the window draws each kind in one procedural style (button,
/// panel, icon, medal, bar, pedal, steer, wheel, fade), with its glyph or in its palette entry. Builders take their
/// sprites from here, so a misspelt one does not build.
/// </summary>
public static class GameSprites
{
    /// <summary>
    /// Buttons carry a tone and no glyph, so Name falls back to the tone: ButtonRound, for example,
    /// reads "button/round". Roundness is therefore a tone here, not a kind of its own. Overlay
    /// takes ButtonPrimary too, so a change to it also reaches the system's own screens.
    /// </summary>
    public static readonly GameSprite ButtonPrimary = new(SpriteKind.Button, SpriteTone.Primary);
    /// <summary>
    /// The pressed look is a separate sprite, not a state of ButtonPrimary, so showing it means
    /// swapping one instance for the other.
    /// </summary>
    public static readonly GameSprite ButtonPrimaryPressed = new(SpriteKind.Button, SpriteTone.PrimaryPressed);
    public static readonly GameSprite ButtonSecondary = new(SpriteKind.Button, SpriteTone.Secondary);
    public static readonly GameSprite ButtonAccent = new(SpriteKind.Button, SpriteTone.Accent);
    public static readonly GameSprite ButtonDanger = new(SpriteKind.Button, SpriteTone.Danger);
    public static readonly GameSprite ButtonDisabled = new(SpriteKind.Button, SpriteTone.Disabled);
    public static readonly GameSprite ButtonSelected = new(SpriteKind.Button, SpriteTone.Selected);
    public static readonly GameSprite ButtonRound = new(SpriteKind.Button, SpriteTone.Round);

    /// <summary>
    /// PanelCard and PanelBackdrop are also handed to Overlay, as its first and last arguments;
    /// changing either restyles the system's own screens as well as the scenes.
    /// </summary>
    public static readonly GameSprite PanelCard = new(SpriteKind.Panel, SpriteTone.Card);
    public static readonly GameSprite PanelDark = new(SpriteKind.Panel, SpriteTone.Dark);
    public static readonly GameSprite PanelHud = new(SpriteKind.Panel, SpriteTone.Hud);
    public static readonly GameSprite PanelHeader = new(SpriteKind.Panel, SpriteTone.Header);
    public static readonly GameSprite PanelBackdrop = new(SpriteKind.Panel, SpriteTone.Backdrop);

    /// <summary>
    /// Icons differ by glyph alone and leave the tone at None, so a new icon needs its own
    /// SpriteGlyph member to be told apart from the rest.
    /// </summary>
    public static readonly GameSprite IconPause = new(SpriteKind.Icon, SpriteGlyph.Pause);
    public static readonly GameSprite IconPlay = new(SpriteKind.Icon, SpriteGlyph.Play);
    public static readonly GameSprite IconCamera = new(SpriteKind.Icon, SpriteGlyph.Camera);
    public static readonly GameSprite IconNitro = new(SpriteKind.Icon, SpriteGlyph.Nitro);
    public static readonly GameSprite IconReset = new(SpriteKind.Icon, SpriteGlyph.Reset);
    public static readonly GameSprite IconRestart = new(SpriteKind.Icon, SpriteGlyph.Restart);
    public static readonly GameSprite IconStep = new(SpriteKind.Icon, SpriteGlyph.Step);
    public static readonly GameSprite IconLock = new(SpriteKind.Icon, SpriteGlyph.Lock);
    public static readonly GameSprite IconBack = new(SpriteKind.Icon, SpriteGlyph.Back);
    public static readonly GameSprite IconNext = new(SpriteKind.Icon, SpriteGlyph.Next);
    public static readonly GameSprite IconHome = new(SpriteKind.Icon, SpriteGlyph.Home);
    public static readonly GameSprite IconMusic = new(SpriteKind.Icon, SpriteGlyph.Music);
    public static readonly GameSprite IconSound = new(SpriteKind.Icon, SpriteGlyph.Sound);
    public static readonly GameSprite IconSettings = new(SpriteKind.Icon, SpriteGlyph.Settings);
    public static readonly GameSprite IconClose = new(SpriteKind.Icon, SpriteGlyph.Close);
    public static readonly GameSprite IconStar = new(SpriteKind.Icon, SpriteGlyph.Star);
    public static readonly GameSprite IconCash = new(SpriteKind.Icon, SpriteGlyph.Cash);
    public static readonly GameSprite IconVideo = new(SpriteKind.Icon, SpriteGlyph.Video);
    public static readonly GameSprite IconShare = new(SpriteKind.Icon, SpriteGlyph.Share);
    public static readonly GameSprite IconRate = new(SpriteKind.Icon, SpriteGlyph.Rate);
    public static readonly GameSprite IconClock = new(SpriteKind.Icon, SpriteGlyph.Clock);
    public static readonly GameSprite IconHeart = new(SpriteKind.Icon, SpriteGlyph.Heart);
    public static readonly GameSprite IconCheck = new(SpriteKind.Icon, SpriteGlyph.Check);
    public static readonly GameSprite IconTilt = new(SpriteKind.Icon, SpriteGlyph.Tilt);
    public static readonly GameSprite IconButtons = new(SpriteKind.Icon, SpriteGlyph.Buttons);
    /// <summary>
    /// Here the wheel is the glyph on an icon ("icon/wheel"); in WheelSteering it is the kind
    /// ("wheel/steering"). The two are not interchangeable.
    /// </summary>
    public static readonly GameSprite IconWheel = new(SpriteKind.Icon, SpriteGlyph.Wheel);
    public static readonly GameSprite IconArrow = new(SpriteKind.Icon, SpriteGlyph.Arrow);

    /// <summary>
    /// The empty medal has a real tone, Empty. With SpriteTone.None its name would end in "none".
    /// </summary>
    public static readonly GameSprite MedalGold = new(SpriteKind.Medal, SpriteTone.Gold);
    public static readonly GameSprite MedalSilver = new(SpriteKind.Medal, SpriteTone.Silver);
    public static readonly GameSprite MedalBronze = new(SpriteKind.Medal, SpriteTone.Bronze);
    public static readonly GameSprite MedalEmpty = new(SpriteKind.Medal, SpriteTone.Empty);

    /// <summary>
    /// Back and Nitro exist in both enums: BarBack uses the tone and reads "bar/back", while
    /// IconBack uses the glyph and reads "icon/back".
    /// </summary>
    public static readonly GameSprite BarBack = new(SpriteKind.Bar, SpriteTone.Back);
    public static readonly GameSprite BarFill = new(SpriteKind.Bar, SpriteTone.Fill);
    public static readonly GameSprite BarNitro = new(SpriteKind.Bar, SpriteTone.Nitro);
    public static readonly GameSprite BarHealth = new(SpriteKind.Bar, SpriteTone.Health);

    /// <summary>A round dot in the colour it is tinted with (page dots).</summary>
    public static readonly GameSprite Dot = new(SpriteKind.Bar, SpriteTone.White);

    /// <summary>
    /// Name puts a '-' only before a capital after the first letter, so Handbrake, a single word in
    /// the enum, gives "pedal/handbrake".
    /// </summary>
    public static readonly GameSprite PedalAccelerate = new(SpriteKind.Pedal, SpriteGlyph.Accelerate);
    public static readonly GameSprite PedalBrake = new(SpriteKind.Pedal, SpriteGlyph.Brake);
    public static readonly GameSprite PedalHandbrake = new(SpriteKind.Pedal, SpriteGlyph.Handbrake);

    public static readonly GameSprite SteerLeft = new(SpriteKind.Steer, SpriteGlyph.Left);
    public static readonly GameSprite SteerRight = new(SpriteKind.Steer, SpriteGlyph.Right);

    public static readonly GameSprite WheelSteering = new(SpriteKind.Wheel, SpriteGlyph.Steering);

    /// <summary>
    /// FadeBlack is Overlay's second argument. FadeWhite shares its tone with Dot, and only the
    /// kind separates them: "fade/white" against "bar/white".
    /// </summary>
    public static readonly GameSprite FadeBlack = new(SpriteKind.Fade, SpriteTone.Black);
    public static readonly GameSprite FadeWhite = new(SpriteKind.Fade, SpriteTone.White);

    /// <summary>The system's own screens (sponsor screens, the share dialog, notices) in the game's looks.</summary>
    public static readonly OverlayLooks Overlay = new(PanelCard, FadeBlack, ButtonPrimary, PanelBackdrop);
}
