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
        session.ModeSelected = choice.Mode;
        session.LevelSelected = choice.Level;
        session.SelectedVehicle = vehicle;
        host.Load(SceneNames.GamePlay);
        host.RunFrames(2);
        host.Press("Ok");
        CourseBot.AttachTo(host.Scene!);
        return host.Engine.FindObjectOfType<GeneralModel>()!;
    }

    /// <summary>Runs until the level is complete, failed, or the clock plus a margin has run out.</summary>
    public static BotDriveResult Run(HeadlessHost host, int level, int vehicle, Action? everyFrame = null)
    {
        var general = Start(host, level, vehicle);
        var view = host.Engine.FindObjectOfType<Levels>()!.Object.Transform.GetChild(level).Object.GetComponent<LevelView>()!;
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
