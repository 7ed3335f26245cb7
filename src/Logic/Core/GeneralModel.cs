using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Core;

/// <summary>Play state and the panel, steering, vehicle and cash-label references of the gameplay scene.</summary>
public sealed class GeneralModel : GameElements
{
    public Label objText = null!;

    /// <summary>The mode and level line over the objective.</summary>
    public Label objLevelText = null!;

    public List<SceneObject> panels = new();
    public SceneObject RateUsDialogue = null!;
    public List<string> objectives = new();
    public List<SceneObject> steeringControls = new();
    public List<SceneObject> player_vehicles = new();
    public List<Sprite> pressedSprites = new();
    public Timer timer = null!;
    public List<SceneObject> GamePlaySteers = new();
    public int camera_no;
    public int selected_vehicle;
    public int selected_level;

    /// <summary>The level being played as the player chose it; <see cref="selected_level"/> is its gameplay level index.</summary>
    public LevelChoice choice;

    public int steerSaved;
    public bool isGameOver;
    public bool isLevelComplete;
    public Label TotalCashComplete = null!;
    public Label EarnedCashComplete = null!;
    public Label TotalCashFailed = null!;
    public Label EarnedCashFailed = null!;
    public Label TotalCashTimeUp = null!;
    public Label EarnedCashTimeUp = null!;
    public bool isCalculateAwardOnFailed;
    public Label GamePlayCash = null!;
    public Label GamePlayTotalCash = null!;

    /// <summary>The award pop-up's wallet count, its texts made for the played level when the scene starts.</summary>
    public CashAdditionEffect? AwardCounter;

    public bool forceLevelComplete;
    public SceneObject skipButton = null!;
    public Transform? PointToRespawn;
    public SceneObject ResetBtn = null!;
    public SceneObject TimeRewardText = null!;
    public SceneObject AnotherLifeText = null!;
    public SceneObject RewardVideoPanel = null!;
    public bool isTimeUpReward;
    public SceneObject LevelFailedTrigger = null!;
    public int PlayerHealth;
}
