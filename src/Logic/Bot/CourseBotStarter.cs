using StuntDrive.Logic.Common;
using StuntDrive.Logic.Replays;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Bot;

/// <summary>
/// Lets the course bot play in the window: each time a gameplay scene has loaded it confirms the objective once
/// the panel is up (or finds the level started at once, after a restart) and puts a bot in, which then drives through the car controller like a player. Like a player it
/// waits while something on screen takes all input (a sponsor screen).
/// </summary>
public sealed class CourseBotStarter
{
    private const int FramesBeforeStart = 3;
    private Scene? started;
    private Scene? seen;
    private int framesSeen;

    /// <summary>Call once per frame, after the engine's frame.</summary>
    public void AfterFrame(Engine engine)
    {
        var scene = engine.Scenes.Active;
        if (scene is null || engine.Scenes.ActiveSceneName != SceneNames.GamePlay || scene == started) return;
        if (scene != seen)
        {
            seen = scene;
            framesSeen = 0;
        }
        if (engine.Ui.IsInputCaptured || ++framesSeen < FramesBeforeStart) return;
        // A restart at once starts the level without its objective panel: there is no "Ok" to press.
        if (engine.FindObjectOfType<RunRecorder>() is not { IsRecording: true } && !engine.Ui.Click("Ok")) return;
        CourseBot.AttachTo(scene);
        started = scene;
    }
}
