using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Hosting;

namespace StuntDrive.Logic.Bot;

/// <summary>Drives one course with the bot in a headless host, as a player would start it: the level and vehicle chosen, "Ok" pressed.</summary>
public static class CourseBotDrive
{
    /// <summary>Loads the gameplay scene for the level and vehicle; the bot is in place and the objective confirmed.</summary>
    public static GeneralModel Start(HeadlessHost host, int level, int vehicle)
    {
        Load(host, level, vehicle);
        return Begin(host, null);
    }

    /// <summary>Loads the gameplay scene for a custom course and the vehicle, as the custom course list does.</summary>
    public static GeneralModel Start(HeadlessHost host, CustomCourse course, int vehicle)
    {
        Load(host, course, vehicle);
        return Begin(host, null);
    }

    /// <summary>Chooses the level and vehicle and builds the gameplay scene; nothing has run in it yet.</summary>
    public static void Load(HeadlessHost host, int level, int vehicle)
    {
        GameSession.Of(host.Engine).Request.ChooseLevel(LevelChoice.OfGameplayLevel(level));
        Load(host, vehicle);
    }

    /// <summary>Chooses a custom course and the vehicle and builds the gameplay scene; nothing has run in it yet.</summary>
    public static void Load(HeadlessHost host, CustomCourse course, int vehicle)
    {
        GameSession.Of(host.Engine).Request.ChooseCustomCourse(course);
        Load(host, vehicle);
    }

    /// <summary>Runs until the level is complete, failed, or the clock plus a margin has run out.</summary>
    public static BotDriveResult Run(HeadlessHost host, int level, int vehicle, Action? everyFrame = null)
    {
        Load(host, level, vehicle);
        return Drive(host, everyFrame);
    }

    /// <summary>Runs a level as <see cref="Run(HeadlessHost, int, int, Action?)"/> does, the bot driving with the given imperfections.</summary>
    public static BotDriveResult Run(HeadlessHost host, int level, int vehicle, CourseBotNoise noise)
    {
        Load(host, level, vehicle);
        return Drive(host, null, null, noise);
    }

    /// <summary>Runs a custom course until it is complete, failed, or the clock plus a margin has run out.</summary>
    public static BotDriveResult Run(HeadlessHost host, CustomCourse course, int vehicle)
    {
        Load(host, course, vehicle);
        return Drive(host, null, reportedLevel: 0);
    }

    /// <summary>
    /// Drives the level of a gameplay scene just built by <see cref="Load(HeadlessHost, int, int)"/>, from its first frame;
    /// <paramref name="everyFrame"/> runs after each frame, those before "Ok" included.
    /// </summary>
    public static BotDriveResult Drive(HeadlessHost host, Action? everyFrame = null, int? reportedLevel = null, CourseBotNoise? noise = null)
    {
        var general = Begin(host, everyFrame, noise);
        var view = host.Engine.FindObjectOfType<Levels>()!.Object.Transform.GetChild(general.selected_level).Object.GetComponent<LevelView>()!;
        var limit = view.TotalTime + view.StartDelayTime + 5f;
        var frames = 0;
        while (frames * host.FrameTime < limit && !general.isLevelComplete && !general.isGameOver)
        {
            host.RunFrames(1);
            everyFrame?.Invoke();
            frames++;
        }
        var timer = general.timer;
        var outcome = general.isLevelComplete ? "complete" : general.isGameOver ? (timer.isComplete ? "failed" : "time up") : "stuck";
        return new BotDriveResult(reportedLevel ?? general.selected_level, general.selected_vehicle, general.isLevelComplete && !general.isGameOver,
            timer.TimeConsumeInLevel, timer.currentMedals, view.currentDestination, view.totalDestination, outcome, frames);
    }

    /// <summary>The scene's first frames (the objective panel comes up), then "Ok", as a player starts a level; <paramref name="everyFrame"/> runs after each frame.</summary>
    public static GeneralModel Confirm(HeadlessHost host, Action? everyFrame = null)
    {
        for (var i = 0; i < 2; i++)
        {
            host.RunFrames(1);
            everyFrame?.Invoke();
        }
        host.Press("Ok");
        return host.Engine.FindObjectOfType<GeneralModel>()!;
    }

    /// <summary>The gameplay scene built, with the bot made ready, switched off until the objective is confirmed.</summary>
    private static void Load(HeadlessHost host, int vehicle)
    {
        GameSession.Of(host.Engine).Request.ChooseVehicle(vehicle);
        host.Load(SceneNames.GamePlay);
        CourseBot.Standby(host.Scene!);
    }

    /// <summary>The level confirmed, then the bot put in.</summary>
    private static GeneralModel Begin(HeadlessHost host, Action? everyFrame, CourseBotNoise? noise = null)
    {
        var general = Confirm(host, everyFrame);
        CourseBot.AttachTo(host.Scene!).Noise = noise;
        return general;
    }
}
