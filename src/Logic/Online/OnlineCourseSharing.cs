using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Sharing;

namespace StuntDrive.Logic.Online;

/// <summary>
/// The custom courses' online part, shown only with a leaderboard server set: "Share course" sends the highlighted
/// course with its author run, "Get shared" downloads the others' shared courses into <c>courses/</c>.
/// </summary>
public static class OnlineCourseSharing
{
    public const string NoAuthorRunNotice = "Share a course once the bot has driven it: --validate FILE --drive";

    public static void Build(MenuUi ui, SceneObject canvas, CustomCourseSelection list)
    {
        var share = ui.Button("ShareCourse", canvas, UiPlace.BottomLeft(528, -20, 232, 80), GameSprites.ButtonSecondary, "Share course", () =>
        {
            var engine = canvas.Engine;
            if (engine.Services.Get<LeaderboardClient>() is not { } client || list.index < 0) return;
            if (!client.ShareCourse(list.courses[list.index])) engine.Toast.Show(NoAuthorRunNotice);
        }, MenuPalette.SmallSize);
        var fetch = ui.Button("GetShared", canvas, UiPlace.TopRight(-32, 28, 220, 64), GameSprites.ButtonSecondary, "Get shared", () =>
        {
            var engine = canvas.Engine;
            if (GameSession.Of(engine).Archive.CustomCourses.Folder is { } folder) engine.Services.Get<LeaderboardClient>()?.DownloadSharedCourses(folder);
        }, MenuPalette.SmallSize);
        var notices = canvas.AddComponent<OnlineNotices>();
        notices.buttons.AddRange([share.Object, fetch.Object]);
    }
}
