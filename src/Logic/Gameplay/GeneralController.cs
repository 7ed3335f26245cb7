using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// The flow of one visit of the gameplay scene: the player's choices taken over, the objective panel, the level
/// start, the vehicle and steering controls, and the panel switches. Commands, outcomes and second chances are
/// in the other parts of this class.
/// </summary>
public sealed partial class GeneralController : GameElements
{
    public const int InPlayPanel = 0;
    public const int PausePanel = 1;
    public const int LevelCompletePanel = 2;
    public const int GameOverPanel = 3;
    public const int TimeUpPanel = 4;
    public const int FinalLevelPanel = 5;
    public const int NoControlsPanel = 6;
    public const int ObjectivePanel = 7;

    private GeneralModel general => game.model.general;

    /// <summary>The level name the analytics reports carry: the per-mode index (the same for both modes), or the custom course.</summary>
    private string LevelName => general.choice.AnalyticsName;

    /// <summary>The mode and level line of the objective, made with the scene.</summary>
    private string title = "";

    /// <summary>The played level's keys for its best medals and time, made with the scene.</summary>
    private string medalKey = "";

    private string bestTimeKey = "";
    private string bestHundredthsKey = "";

    /// <summary>Shows panel <paramref name="val"/> and hides every other; an index outside the list hides all. An end panel shows the used time to the hundredth.</summary>
    public void activatingPanels(int val)
    {
        var panels = general.panels;
        for (var i = 0; i < panels.Count; i++) panels[i].SetActive(i == val);
        if (val is >= LevelCompletePanel and <= FinalLevelPanel) general.timer.ShowUsedTime();
    }

    /// <summary>Starts the level once the player has confirmed the objective.</summary>
    public void StartTheGame()
    {
        var level = game.model.level;
        if (level.isLevelStartDelay)
        {
            Invoke(nameof(ActivateVehicle), level.StartDelayTime);
            Invoke(nameof(ActivateGamePlayPanel), level.StartDelayTime);
            activatingPanels(NoControlsPanel);
        }
        else
        {
            ActivateVehicle();
            activatingPanels(InPlayPanel);
        }
    }

    /// <summary>Makes the selected vehicle the only active one; a selection beyond the list leaves none active.</summary>
    public void ActivateVehicle()
    {
        var g = general;
        g.steerSaved = Engine.Settings.GetInt(SettingsKeys.Steer);
        var selected = g.selected_vehicle;
        for (var i = 0; i < g.player_vehicles.Count; i++) g.player_vehicles[i].SetActive(i == selected);
    }

    /// <summary>Stores a steering choice and shows its control set and its selected button at once.</summary>
    public void SteerControlsSet(int val)
    {
        Engine.Settings.SetInt(SettingsKeys.Steer, val);
        var stored = Engine.Settings.GetInt(SettingsKeys.Steer);
        var g = general;
        for (var i = 0; i < g.steeringControls.Count; i++)
        {
            var chosen = i == stored;
            var control = g.steeringControls[i];
            var image = control.GetComponent<Image>();
            if (image is not null) image.Sprite = chosen ? g.pressedSprites[i] : control.GetComponent<Button>()?.SpriteState.Disabled;
            if (i < g.GamePlaySteers.Count) g.GamePlaySteers[i].SetActive(chosen);
        }
    }

    /// <summary>Whether the selected level exists: it has a course and an objective ("Next" past the last level has neither).</summary>
    private bool HasSelectedCourse
    {
        get
        {
            var selected = general.selected_level;
            return selected >= 0 && selected < general.objectives.Count && selected < game.view.level.Transform.ChildCount;
        }
    }

    /// <summary>
    /// Takes over the player's choices: the level (kept as one <see cref="LevelChoice"/>, read from here on by
    /// everything downstream) and the vehicle; the played level's values and links go into the models; the stored
    /// steering choice is applied.
    /// </summary>
    protected override void OnActivated()
    {
        var g = general;
        g.choice = GameSession.Of(Engine).Request.Choice;
        g.selected_level = g.choice.GameplayLevel;
        g.selected_vehicle = VehicleSelection.selectedVehicle;
        (title, medalKey, bestTimeKey) = (g.choice.Title, g.choice.MedalKey, g.choice.BestTimeKey);
        bestHundredthsKey = SettingsKeys.Hundredths(bestTimeKey);
        if (HasSelectedCourse) game.view.level.Transform.GetChild(g.selected_level).Object.RequireComponent<LevelSetUp>().ApplyTo(game);
        SteerControlsSet(Engine.Settings.GetInt(SettingsKeys.Steer));
    }

    protected override void OnFirstFrame()
    {
        var atOnce = GameSession.Of(Engine).Request.TakeStartAtOnce();
        if (!HasSelectedCourse)
        {
            ShowEveryLevelDone();
            return;
        }
        if (game.controller.watch.IsWatching)
        {
            // A replay is watched: the course stands still under the watched car, and nothing starts.
            activatingPanels(-1);
            Engine.Time.Scale = 0f;
            game.controller.sound.GamePlay();
            return;
        }
        general.objText.Text = general.objectives[general.selected_level];
        general.objLevelText.Text = title;
        Engine.Settings.SetInt(SettingsKeys.FirstCycle, 1);
        Engine.Time.Scale = 0f;
        if (atOnce)
        {
            // Confirmed as a press of "Ok" on the next frame would be, so the visit runs as a fresh one does.
            Engine.FrameStarting += ConfirmAtOnce;
            return;
        }
        activatingPanels(ObjectivePanel);
        game.controller.sound.ObjectiveMenu();
    }

    protected override void OnDeactivated() => Engine.FrameStarting -= ConfirmAtOnce;

    private void ConfirmAtOnce()
    {
        Engine.FrameStarting -= ConfirmAtOnce;
        ConfirmObjective();
    }

    /// <summary>
    /// The one-key restart: the level starts over from its start point as a new visit of the gameplay scene (its
    /// clock, destinations, hazards and hints afresh) that goes past the loading screen, its ad and the objective
    /// panel. Respawning at the last checkpoint stays the second chance a video buys.
    /// </summary>
    public void RestartAtOnce()
    {
        if (!HasSelectedCourse) return;
        GameSession.Of(Engine).Request.StartAtOnce();
        Engine.Time.Scale = 1f;
        Engine.Scenes.Load(Common.SceneNames.GamePlay);
    }

    private void ActivateGamePlayPanel() => activatingPanels(InPlayPanel);

    /// <summary>
    /// Past the last level there is nothing to drive: the final panel says every level is done and leads home,
    /// with the game stopped.
    /// </summary>
    private void ShowEveryLevelDone()
    {
        Engine.Log.Info("No course for gameplay level " + NumberText.Int(general.selected_level) + ": every level is done.");
        activatingPanels(FinalLevelPanel);
        general.EarnedCashComplete.Text = NumberText.Int(0);
        general.TotalCashComplete.Text = NumberText.Int(Engine.Settings.GetInt(SettingsKeys.Cash));
        Engine.Time.Scale = 0f;
        Engine.Settings.SetInt(SettingsKeys.FirstCycle, 1);
        game.controller.sound.ObjectiveMenu();
    }
}
