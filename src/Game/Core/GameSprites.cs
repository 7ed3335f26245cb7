using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Core;

/// <summary>
/// Every sprite the game's scenes show, named "kind/variant". We ship no art: the window draws each kind in one
/// procedural style (button, panel, icon, medal, bar, pedal, steer, wheel, fade) and each variant as its colour or
/// glyph. A new variant of a known kind gets that kind's default look; add it here so builders share one name.
/// </summary>
public static class GameSprites
{
    public static readonly Sprite ButtonPrimary = new("button/primary");
    public static readonly Sprite ButtonPrimaryPressed = new("button/primary-pressed");
    public static readonly Sprite ButtonSecondary = new("button/secondary");
    public static readonly Sprite ButtonAccent = new("button/accent");
    public static readonly Sprite ButtonDanger = new("button/danger");
    public static readonly Sprite ButtonDisabled = new("button/disabled");
    public static readonly Sprite ButtonSelected = new("button/selected");
    public static readonly Sprite ButtonRound = new("button/round");

    public static readonly Sprite PanelCard = new("panel/card");
    public static readonly Sprite PanelDark = new("panel/dark");
    public static readonly Sprite PanelHud = new("panel/hud");
    public static readonly Sprite PanelHeader = new("panel/header");
    public static readonly Sprite PanelBackdrop = new("panel/backdrop");

    public static readonly Sprite IconPause = new("icon/pause");
    public static readonly Sprite IconPlay = new("icon/play");
    public static readonly Sprite IconCamera = new("icon/camera");
    public static readonly Sprite IconNitro = new("icon/nitro");
    public static readonly Sprite IconReset = new("icon/reset");
    public static readonly Sprite IconLock = new("icon/lock");
    public static readonly Sprite IconBack = new("icon/back");
    public static readonly Sprite IconNext = new("icon/next");
    public static readonly Sprite IconHome = new("icon/home");
    public static readonly Sprite IconMusic = new("icon/music");
    public static readonly Sprite IconSound = new("icon/sound");
    public static readonly Sprite IconSettings = new("icon/settings");
    public static readonly Sprite IconClose = new("icon/close");
    public static readonly Sprite IconStar = new("icon/star");
    public static readonly Sprite IconCash = new("icon/cash");
    public static readonly Sprite IconVideo = new("icon/video");
    public static readonly Sprite IconShare = new("icon/share");
    public static readonly Sprite IconRate = new("icon/rate");
    public static readonly Sprite IconClock = new("icon/clock");
    public static readonly Sprite IconHeart = new("icon/heart");
    public static readonly Sprite IconCheck = new("icon/check");
    public static readonly Sprite IconTilt = new("icon/tilt");
    public static readonly Sprite IconButtons = new("icon/buttons");
    public static readonly Sprite IconWheel = new("icon/wheel");

    public static readonly Sprite MedalGold = new("medal/gold");
    public static readonly Sprite MedalSilver = new("medal/silver");
    public static readonly Sprite MedalBronze = new("medal/bronze");
    public static readonly Sprite MedalEmpty = new("medal/empty");

    public static readonly Sprite BarBack = new("bar/back");
    public static readonly Sprite BarFill = new("bar/fill");
    public static readonly Sprite BarNitro = new("bar/nitro");
    public static readonly Sprite BarHealth = new("bar/health");

    public static readonly Sprite PedalAccelerate = new("pedal/accelerate");
    public static readonly Sprite PedalBrake = new("pedal/brake");
    public static readonly Sprite PedalHandbrake = new("pedal/handbrake");

    public static readonly Sprite SteerLeft = new("steer/left");
    public static readonly Sprite SteerRight = new("steer/right");

    public static readonly Sprite WheelSteering = new("wheel/steering");

    public static readonly Sprite FadeBlack = new("fade/black");
    public static readonly Sprite FadeWhite = new("fade/white");
}
