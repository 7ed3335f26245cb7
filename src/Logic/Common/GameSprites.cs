using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Common;

/// <summary>
/// Every sprite the game's scenes show. We ship no art: the window draws each kind in one procedural style (button,
/// panel, icon, medal, bar, pedal, steer, wheel, fade), with its glyph or in its palette entry. Builders take their
/// sprites from here, so a misspelt one does not build.
/// </summary>
public static class GameSprites
{
    public static readonly Sprite ButtonPrimary = new(SpriteKind.Button, SpriteTone.Primary);
    public static readonly Sprite ButtonPrimaryPressed = new(SpriteKind.Button, SpriteTone.PrimaryPressed);
    public static readonly Sprite ButtonSecondary = new(SpriteKind.Button, SpriteTone.Secondary);
    public static readonly Sprite ButtonAccent = new(SpriteKind.Button, SpriteTone.Accent);
    public static readonly Sprite ButtonDanger = new(SpriteKind.Button, SpriteTone.Danger);
    public static readonly Sprite ButtonDisabled = new(SpriteKind.Button, SpriteTone.Disabled);
    public static readonly Sprite ButtonSelected = new(SpriteKind.Button, SpriteTone.Selected);
    public static readonly Sprite ButtonRound = new(SpriteKind.Button, SpriteTone.Round);

    public static readonly Sprite PanelCard = new(SpriteKind.Panel, SpriteTone.Card);
    public static readonly Sprite PanelDark = new(SpriteKind.Panel, SpriteTone.Dark);
    public static readonly Sprite PanelHud = new(SpriteKind.Panel, SpriteTone.Hud);
    public static readonly Sprite PanelHeader = new(SpriteKind.Panel, SpriteTone.Header);
    public static readonly Sprite PanelBackdrop = new(SpriteKind.Panel, SpriteTone.Backdrop);

    public static readonly Sprite IconPause = new(SpriteKind.Icon, SpriteGlyph.Pause);
    public static readonly Sprite IconPlay = new(SpriteKind.Icon, SpriteGlyph.Play);
    public static readonly Sprite IconCamera = new(SpriteKind.Icon, SpriteGlyph.Camera);
    public static readonly Sprite IconNitro = new(SpriteKind.Icon, SpriteGlyph.Nitro);
    public static readonly Sprite IconReset = new(SpriteKind.Icon, SpriteGlyph.Reset);
    public static readonly Sprite IconRestart = new(SpriteKind.Icon, SpriteGlyph.Restart);
    public static readonly Sprite IconStep = new(SpriteKind.Icon, SpriteGlyph.Step);
    public static readonly Sprite IconLock = new(SpriteKind.Icon, SpriteGlyph.Lock);
    public static readonly Sprite IconBack = new(SpriteKind.Icon, SpriteGlyph.Back);
    public static readonly Sprite IconNext = new(SpriteKind.Icon, SpriteGlyph.Next);
    public static readonly Sprite IconHome = new(SpriteKind.Icon, SpriteGlyph.Home);
    public static readonly Sprite IconMusic = new(SpriteKind.Icon, SpriteGlyph.Music);
    public static readonly Sprite IconSound = new(SpriteKind.Icon, SpriteGlyph.Sound);
    public static readonly Sprite IconSettings = new(SpriteKind.Icon, SpriteGlyph.Settings);
    public static readonly Sprite IconClose = new(SpriteKind.Icon, SpriteGlyph.Close);
    public static readonly Sprite IconStar = new(SpriteKind.Icon, SpriteGlyph.Star);
    public static readonly Sprite IconCash = new(SpriteKind.Icon, SpriteGlyph.Cash);
    public static readonly Sprite IconVideo = new(SpriteKind.Icon, SpriteGlyph.Video);
    public static readonly Sprite IconShare = new(SpriteKind.Icon, SpriteGlyph.Share);
    public static readonly Sprite IconRate = new(SpriteKind.Icon, SpriteGlyph.Rate);
    public static readonly Sprite IconClock = new(SpriteKind.Icon, SpriteGlyph.Clock);
    public static readonly Sprite IconHeart = new(SpriteKind.Icon, SpriteGlyph.Heart);
    public static readonly Sprite IconCheck = new(SpriteKind.Icon, SpriteGlyph.Check);
    public static readonly Sprite IconTilt = new(SpriteKind.Icon, SpriteGlyph.Tilt);
    public static readonly Sprite IconButtons = new(SpriteKind.Icon, SpriteGlyph.Buttons);
    public static readonly Sprite IconWheel = new(SpriteKind.Icon, SpriteGlyph.Wheel);
    public static readonly Sprite IconArrow = new(SpriteKind.Icon, SpriteGlyph.Arrow);

    public static readonly Sprite MedalGold = new(SpriteKind.Medal, SpriteTone.Gold);
    public static readonly Sprite MedalSilver = new(SpriteKind.Medal, SpriteTone.Silver);
    public static readonly Sprite MedalBronze = new(SpriteKind.Medal, SpriteTone.Bronze);
    public static readonly Sprite MedalEmpty = new(SpriteKind.Medal, SpriteTone.Empty);

    public static readonly Sprite BarBack = new(SpriteKind.Bar, SpriteTone.Back);
    public static readonly Sprite BarFill = new(SpriteKind.Bar, SpriteTone.Fill);
    public static readonly Sprite BarNitro = new(SpriteKind.Bar, SpriteTone.Nitro);
    public static readonly Sprite BarHealth = new(SpriteKind.Bar, SpriteTone.Health);

    /// <summary>A round dot in the colour it is tinted with (page dots).</summary>
    public static readonly Sprite Dot = new(SpriteKind.Bar, SpriteTone.White);

    public static readonly Sprite PedalAccelerate = new(SpriteKind.Pedal, SpriteGlyph.Accelerate);
    public static readonly Sprite PedalBrake = new(SpriteKind.Pedal, SpriteGlyph.Brake);
    public static readonly Sprite PedalHandbrake = new(SpriteKind.Pedal, SpriteGlyph.Handbrake);

    public static readonly Sprite SteerLeft = new(SpriteKind.Steer, SpriteGlyph.Left);
    public static readonly Sprite SteerRight = new(SpriteKind.Steer, SpriteGlyph.Right);

    public static readonly Sprite WheelSteering = new(SpriteKind.Wheel, SpriteGlyph.Steering);

    public static readonly Sprite FadeBlack = new(SpriteKind.Fade, SpriteTone.Black);
    public static readonly Sprite FadeWhite = new(SpriteKind.Fade, SpriteTone.White);
}
