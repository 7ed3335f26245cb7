using StuntDrive.Logic.Core;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>Switches on the selected level, puts the vehicle on its start point and walks its destination chain.</summary>
public sealed class LevelController : GameElements
{
    /// <summary>Raised each time the current destination has been reached, with its index, before the next takes over.</summary>
    public event Action<int>? DestinationReached;

    /// <summary>Only the level of the selected gameplay index is switched on; its set-up runs at once.</summary>
    public void ActivateTheSelectedLevel()
    {
        var container = game.view.level.Transform;
        var selected = game.model.general.selected_level;
        for (var i = 0; i < container.ChildCount; i++) container.GetChild(i).Object.SetActive(i == selected);
    }

    /// <summary>The vehicle in use takes the start point's world position, then its world rotation.</summary>
    public void SetTheActiveLevelStartingPosition()
    {
        var general = game.model.general;
        var container = game.view.level.Transform;
        if (general.selected_level < 0 || general.selected_level >= container.ChildCount) return;
        if (general.selected_vehicle < 0 || general.selected_vehicle >= general.player_vehicles.Count) return;
        var level = container.GetChild(general.selected_level).Object.RequireComponent<LevelView>();
        var vehicle = general.player_vehicles[general.selected_vehicle].Transform;
        vehicle.Position = level.StartingPoint.Position;
        vehicle.Rotation = level.StartingPoint.Rotation;
    }

    /// <summary>The current destination has been reached: its actions run and the next one takes over, or the level is complete.</summary>
    public void ActivateNextDestinationPoint()
    {
        var level = game.model.level.CurrentLevelInfo;
        var reached = level.Destinations.GetChild(level.currentDestination).Object.RequireComponent<DestinationInfo>();
        reached.ShowHintBox();
        reached.ActivationDeactivation();
        reached.FadeEffect();
        reached.CashAddition();
        reached.ActivateTempObjects();
        DestinationReached?.Invoke(level.currentDestination);
        level.currentDestination += 1;
        if (level.currentDestination != level.totalDestination) NextPointerActivation();
        else game.controller.general.LevelComplete();
    }

    protected override void OnFirstFrame()
    {
        ActivateTheSelectedLevel();
        SetTheActiveLevelStartingPosition();
        NextPointerActivation();
    }

    /// <summary>Only the current destination is switched on.</summary>
    private void NextPointerActivation()
    {
        var level = game.model.level.CurrentLevelInfo;
        if (level is null) return;
        var destinations = level.Destinations;
        for (var j = 0; j < destinations.ChildCount; j++) destinations.GetChild(j).Object.SetActive(j == level.currentDestination);
    }
}
