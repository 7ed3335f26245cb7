using StuntDrive.Logic.Audio.Synthesis;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Audio.Export;

/// <summary>
/// A level of the game as a player hears it: the course bot drives a shipped level in the headless host, every
/// frame's sound rendered through the game's mixer at the default volumes (music, engine, moments and all), from
/// the objective panel to the end of the level (or <see cref="MostSeconds"/>).
/// </summary>
public static class BotLap
{
    public const float MostSeconds = 75f;

    public static float[] Record(int level, int vehicle, ClipLibrary clips)
    {
        var ear = new OfflineListener(clips, EngineSweep.FrameSeconds);
        var host = StuntDriveGame.CreateHeadlessHost(compose: services => services.Set<IAudioBackend>(ear.Backend));
        ModeSelection.mode_selected = 0;
        LevelSelection.levelSelected = level;
        VehicleSelection.selectedVehicle = vehicle;
        host.Load(SceneNames.GamePlay);
        var starter = new CourseBotStarter();
        for (var frame = 0; frame * EngineSweep.FrameSeconds < MostSeconds; frame++)
        {
            host.RunFrames(1);
            ear.AfterFrame();
            starter.AfterFrame(host.Engine);
            if (host.Engine.FindObjectOfType<GeneralModel>() is { isLevelComplete: true } or { isGameOver: true }) break;
        }
        for (var frame = 0; frame < 90; frame++)
        {
            host.RunFrames(1);
            ear.AfterFrame();
        }
        return ear.Heard;
    }
}
