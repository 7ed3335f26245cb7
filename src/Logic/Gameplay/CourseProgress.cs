using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// Under the clock: the gate the player drives to of the course's gates ("Gate 2/5") and a thin bar of how far along
/// the course the car is (the gates passed, and the way from the last one to the next as the crow flies). The texts
/// of a course's gate counts are made when its level starts.
/// </summary>
public sealed class CourseProgress : GameElements
{
    public Label gateText = null!;
    public Image bar = null!;

    private string[] texts = [];
    private int shown = -1;
    private Vector3 legFrom;
    private Vector3 legTo;

    /// <summary>The gate count's text: the gate driven to (the last once all are passed) of all of them.</summary>
    public static string GateText(int gate, int gates) => "Gate " + NumberText.Int(gate) + "/" + NumberText.Int(gates);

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
        if (texts.Length != gates + 1) MakeTexts(gates);
        var passed = Math.Clamp(level.currentDestination, 0, gates);
        if (passed != shown)
        {
            shown = passed;
            gateText.Text = texts[Math.Min(passed + 1, gates)];
            legFrom = passed == 0 ? level.StartingPoint.Position : GatePosition(level, passed - 1);
            legTo = passed < gates ? GatePosition(level, passed) : legFrom;
        }
        if (general.selected_vehicle < 0 || general.selected_vehicle >= general.player_vehicles.Count) return;
        var car = general.player_vehicles[general.selected_vehicle].Transform.Position;
        bar.FillAmount = Along(passed, gates, legFrom, legTo, car);
    }

    private void MakeTexts(int gates)
    {
        texts = new string[gates + 1];
        for (var i = 0; i <= gates; i++) texts[i] = GateText(i, gates);
        shown = -1;
    }

    private static Vector3 GatePosition(LevelView level, int destination)
    {
        var point = level.Destinations.GetChild(destination).Object;
        return (point.GetComponentInChildren<LevelCompleteTrigger>(includeInactive: true)?.Transform ?? point.Transform).Position;
    }
}
