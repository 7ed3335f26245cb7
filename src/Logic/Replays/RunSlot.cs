using System.Globalization;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// Where the best run of one course in one vehicle is kept: <c>ramp-03-car2.replay</c> for the fourth ramp course in
/// the third car, <c>stunt-01-car0.replay</c>, <c>custom-0123456789abcdef-car1.replay</c> for a player's course
/// (named by its content, as its results are). Each vehicle races its own best.
/// </summary>
public readonly record struct RunSlot(RunCourse Course, int Vehicle)
{
    /// <summary>The folder of the best runs in a data folder.</summary>
    public const string FolderName = "replays";

    public string FileName
    {
        get
        {
            var car = "-car" + Vehicle.ToString(CultureInfo.InvariantCulture) + ReplayFile.Extension;
            if (Course.IsCustom) return "custom-" + Course.ContentHash[..Math.Min(CustomCourseId.KeyDigits, Course.ContentHash.Length)] + car;
            var level = Course.GameplayLevel;
            var mode = level >= CourseCatalog.LevelCount / 2 ? "stunt-" : "ramp-";
            return mode + (level % (CourseCatalog.LevelCount / 2) + 1).ToString("00", CultureInfo.InvariantCulture) + car;
        }
    }

    /// <summary>The best runs' folder of a data folder.</summary>
    public static string FolderOf(string dataFolder) => Path.Combine(dataFolder, FolderName);
}
