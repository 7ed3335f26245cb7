using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.Content;

/// <summary>Puts the played course's own scene values into the gameplay models: health, award on failure, end and game-over waits.</summary>
public static class CoursePlaySettings
{
    public static void Apply(Game game, int levelIndex)
    {
        var play = CourseLibrary.Course(levelIndex).Play;
        var general = game.model.general;
        var level = game.model.level;
        general.PlayerHealth = play.PlayerHealth;
        general.isCalculateAwardOnFailed = play.IsCalculateAwardOnFailed;
        level.isLevelEndTime = play.IsLevelEndTime;
        level.EndTime = play.EndTime;
        level.isGameOverDelay = play.IsGameOverDelay;
        level.GameOverDelay = play.GameOverDelay;
        level.isLevelCompleteExtraText = play.CompletedText.Length > 0;
        level.CompletedText = play.CompletedText;
    }
}
