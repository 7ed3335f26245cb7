namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// How rich the 3D world is drawn. Low: flat light per vertex, a gradient sky, a round shadow under the car, no
/// smoothing and no particles: the cheapest picture. Medium: the sky's ambient from above and the ground's from below, a sun glint, shaded contact where pieces stand on the ground, surfaces varied at a large scale, natural
/// ground, a sky with a sun and clouds, the driving effects and smoothed edges. High: Medium with more particles.
/// </summary>
public enum GraphicsLevel
{
    Low,
    Medium,
    High,
}
