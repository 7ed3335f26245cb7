using System.Numerics;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// Under the clock: the gate the player drives to of the course's gates ("Gate 2/5") and a thin bar of how far along
/// the course the car is (the gates passed, and the way from the last one to the next as the crow flies). The texts
/// of a course's gate counts are the level's, made with the scene.
/// </summary>
public sealed class CourseProgress : GameElements
{
    public Label gateText = null!;
    public Image bar = null!;

    private int shown = -1;
    private Vector3 legFrom;
    private Vector3 legTo;

    /// <summary>How far along a course of <paramref name="gates"/> gates the car is, 0 to 1.</summary>
    public static float Along(int passed, int gates, Vector3 from, Vector3 to, Vector3 car)
    {
        if (gates <= 0) return 0f;
        if (passed >= gates) return 1f;
        var leg = Vector3.Distance(from, to);
        var part = leg <= 0f ? 0f : Math.Clamp(1f - Vector3.Distance(car, to) / leg, 0f, 1f);
        return (passed + part) / gates;
    }

    protected override void OnFrame()
    {
        var level = game.model.level.CurrentLevelInfo;
        var general = game.model.general;
        if (level is null || level.totalDestination <= 0) return;
        var gates = level.totalDestination;
        var passed = Math.Clamp(level.currentDestination, 0, gates);
        if (passed != shown)
        {
            shown = passed;
            gateText.Text = level.GateTexts[Math.Min(passed + 1, gates)];
            legFrom = passed == 0 ? level.StartingPoint.Position : GatePosition(level, passed - 1);
            legTo = passed < gates ? GatePosition(level, passed) : legFrom;
        }
        if (general.selected_vehicle < 0 || general.selected_vehicle >= general.player_vehicles.Count) return;
        var car = general.player_vehicles[general.selected_vehicle].Transform.Position;
        bar.FillAmount = Along(passed, gates, legFrom, legTo, car);
    }

    private static Vector3 GatePosition(LevelView level, int destination)
    {
        var point = level.Destinations.GetChild(destination).Object;
        return (point.GetComponentInChildren<LevelCompleteTrigger>(includeInactive: true)?.Transform ?? point.Transform).Position;
    }
}
