using StuntDrive.Logic.Cars;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Replays;

namespace StuntDrive.Logic.Core;

/// <summary>The five behaviours that carry the gameplay logic, the recorder of the run, its rival and the watching of a replay.</summary>
public sealed class Controller : GameElements
{
    public GeneralController general = null!;
    public LevelController level = null!;
    public SoundController sound = null!;
    public CameraController camera = null!;
    public CarController car = null!;
    public RunRecorder run = null!;
    public Rival rival = null!;
    public ReplayWatch watch = null!;
}
