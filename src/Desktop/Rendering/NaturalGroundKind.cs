namespace StuntDrive.Desktop.Rendering;

/// <summary>The natural grounds the richer graphics levels draw beside the road, in <see cref="LookTextures"/>' order.</summary>
public enum NaturalGroundKind
{
    Grass,
    Dirt,
    Sand,
}
