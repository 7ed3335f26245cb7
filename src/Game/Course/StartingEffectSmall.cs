using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Course;

/// <summary>The two-shot intro: one camera and a typed objective, then a second camera and a second text.</summary>
public sealed class StartingEffectSmall : Behaviour
{
    public SceneObject cam1 = null!;
    public SceneObject cam2 = null!;
    public SceneObject TextShow = null!;
    public string obj1 = "";
    public string obj2 = "";
    public float camTime;
    public float objective_speed1 = 1f;
    public float objective_speed2 = 1f;
}
