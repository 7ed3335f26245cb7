using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Course;

/// <summary>A staged sequence of effect objects shown one after another, opening or closing a level.</summary>
public sealed class StartingEffect : GameElements
{
    public List<SceneObject> Effects = new();
    public List<float> timeToActive = new();
    public bool isStartingEffect;
    public int currentEffect;
}
