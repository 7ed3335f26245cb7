namespace StuntDrive.Logic.Content.Model;

/// <summary>What the solid ground beside the road is to a tyre (on a course with solid ground).</summary>
public enum GroundKind
{
    Grass,

    Dirt,

    Sand,
}
