/*
 * Holds settings and references in plain fields for other classes to read and write:
 * HurdleDetector sets the game-over delay flag, and DestinationInfo drives the fade overlay and
 * adds to the active level's earnings.
 */
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Animation;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Core;

/// <summary>Level-wide timing settings, texts, the fade overlay and the active level.</summary>
public sealed class LevelModel : GameElements
{
    public bool isSimple;
    public bool isLevelStartDelay;
    public float StartDelayTime;
    public bool isLevelEndTime;
    public float EndTime;
    public bool isGameOverDelay;
    public float GameOverDelay;
    public Animator FadeInAndOut = null!;
    public bool isLevelFailedExtraText;
    public Label levelFailedText = null!;
    public string FailedText = "";
    public bool isLevelCompleteExtraText;
    public Label levelCompleteText = null!;
    public string CompletedText = "";
    /// <summary>
    /// Must be set before a DestinationInfo becomes active, because its activation reads the
    /// earnings from here.
    /// </summary>
    public LevelView CurrentLevelInfo = null!;
}
