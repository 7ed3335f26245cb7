using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Course;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Hosting;

namespace StuntDrive.Logic.Bot;

/// <summary>Drives one course with the bot in a headless host, as a player would start it: the level and vehicle chosen, "Ok" pressed.</summary>
public static class CourseBotDrive
{
    /// <summary>Loads the gameplay scene for the level and vehicle; the bot is in place and the objective confirmed.</summary>
    public static GeneralModel Start(HeadlessHost host, int level, int vehicle)
    {
        var choice = LevelChoice.OfGameplayLevel(level);
        var session = GameSession.Of(host.Engine);
        session.CustomCourse = null;
        session.ModeSelected = choice.Mode;
        session.LevelSelected = choice.Level;
        return Begin(host, vehicle);
    }

    /// <summary>Loads the gameplay scene for a custom course and the vehicle, as the custom course list does.</summary>
    public static GeneralModel Start(HeadlessHost host, CustomCourse course, int vehicle)
    {
        GameSession.Of(host.Engine).CustomCourse = course;
        return Begin(host, vehicle);
    }

    /// <summary>Runs until the level is complete, failed, or the clock plus a margin has run out.</summary>
    public static BotDriveResult Run(HeadlessHost host, int level, int vehicle, Action? everyFrame = null) =>
        Drive(host, Start(host, level, vehicle), level, vehicle, everyFrame);

    /// <summary>Runs a custom course until it is complete, failed, or the clock plus a margin has run out.</summary>
    public static BotDriveResult Run(HeadlessHost host, CustomCourse course, int vehicle) => Drive(host, Start(host, course, vehicle), 0, vehicle, null);

    private static GeneralModel Begin(HeadlessHost host, int vehicle)
    {
        GameSession.Of(host.Engine).SelectedVehicle = vehicle;
        host.Load(SceneNames.GamePlay);
        host.RunFrames(2);
        host.Press("Ok");
        CourseBot.AttachTo(host.Scene!);
        return host.Engine.FindObjectOfType<GeneralModel>()!;
    }

    private static BotDriveResult Drive(HeadlessHost host, GeneralModel general, int level, int vehicle, Action? everyFrame)
    {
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
        return new BotDriveResult(level, vehicle, general.isLevelComplete && !general.isGameOver, timer.TimeConsumeInLevel,
            timer.currentMedals, view.currentDestination, view.totalDestination, outcome, frames);
    }
}
