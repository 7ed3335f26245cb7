using System.Numerics;
using StuntDrive.Logic.Cars;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Time;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// Watching a verified run in the gameplay scene: its car drives the path its re-simulation took (poses blended
/// between steps) while the course stands still and nothing is played, paid or stored. Pause, a quarter to four
/// times the speed, one step at a time, and the game's three views of the car or a free orbit around it (arrow keys
/// turn it, the wheel brings it nearer). The run to watch is the request's (<see cref="PlayRequest.Watch"/>) when the scene is built.
/// </summary>
public sealed class ReplayWatch : GameElements
{
    /// <summary>The speeds on offer, slowest first.</summary>
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];

    /// <summary>The views after the game's own: the free orbit.</summary>
    public const int OrbitView = 3;

    private const float NormalSpeed = 1f;
    private const float OrbitTurn = 1.6f;
    private const float NearestOrbit = 3f;
    private const float FarthestOrbit = 40f;

    public SceneObject bar = null!;
    public Label title = null!;
    public Label clock = null!;
    public Image pauseIcon = null!;
    public List<Image> speedButtons = new();
    public GhostCar car = null!;

    private Verification? watched;
    private (string Name, Vector3 Position, Vector3 LookAt)[] views = [];
    private Transform? camera;
    private double at;
    private int speed = Array.IndexOf(Speeds, NormalSpeed);
    private float orbitYaw;
    private float orbitPitch = 0.35f;
    private float orbitDistance = 10f;

    /// <summary>Whether this visit watches a run instead of driving one.</summary>
    public bool IsWatching => watched is not null;

    public bool IsPaused { get; private set; }

    /// <summary>How far the watched run has come, in steps (between two steps while it moves).</summary>
    public double Step => at;

    public float Speed => Speeds[speed];

    /// <summary>0 to 2 the game's views of the car (chase, far chase, hood), <see cref="OrbitView"/> the orbit.</summary>
    public int View { get; private set; }

    private PoseTrack? Track => watched?.Track is { Count: > 0 } track ? track : null;

    protected override void OnActivated()
    {
        var session = GameSession.Of(Engine);
        watched = session.Request.TakeWatched();
    }

    protected override void OnFirstFrame()
    {
        bar.SetActive(IsWatching);
        if (watched is null) return;
        var run = watched.Replay;
        title.Text = (AuthorRuns.IsAuthorRun(run) ? "Author run  " : "Best run  ") + NumberText.Precise(run.Result.Time);
        views = VehicleFactory.CameraViewPoints(VehicleCatalog.Get(run.Vehicle));
        MainCamera.SetFollowing(Engine, false);
        camera = MainCamera.FollowCamera(Engine)?.Transform;
        ShowSpeed();
        Place();
    }

    protected override void OnLateFrame()
    {
        if (Track is not { } track) return;
        if (!IsPaused) at = Math.Min(at + Engine.Time.UnscaledDeltaTime / GameTime.FixedStep * Speed, track.Count - 1);
        if (View == OrbitView) Orbit();
        Place();
    }

    public void TogglePause()
    {
        IsPaused = !IsPaused;
        pauseIcon.Sprite = IsPaused ? GameSprites.IconPlay : GameSprites.IconPause;
    }

    /// <summary>Pauses, and moves on to the next whole step.</summary>
    public void StepOnce()
    {
        if (!IsPaused) TogglePause();
        if (Track is { } track) at = Math.Min(Math.Floor(at + 1e-9) + 1, track.Count - 1);
        Place();
    }

    public void SetSpeed(int index)
    {
        speed = Math.Clamp(index, 0, Speeds.Length - 1);
        ShowSpeed();
    }

    public void NextView() => View = (View + 1) % (OrbitView + 1);

    /// <summary>Back to the level selection the run was chosen in.</summary>
    public void Leave() => Engine.Scenes.Load(SceneNames.LevelSelectionOf(GameSession.Of(Engine).Request.Choice.Mode));

    private void ShowSpeed()
    {
        for (var i = 0; i < speedButtons.Count; i++) speedButtons[i].Sprite = i == speed ? GameSprites.ButtonPrimary : GameSprites.ButtonSecondary;
    }

    private void Orbit()
    {
        var dt = Engine.Time.UnscaledDeltaTime;
        orbitYaw += Engine.Input.GetAxis(Platform.Input.InputState.Horizontal) * OrbitTurn * dt;
        orbitPitch = Math.Clamp(orbitPitch + Engine.Input.GetAxis(Platform.Input.InputState.Vertical) * OrbitTurn * dt, 0.05f, 1.4f);
        orbitDistance = Math.Clamp(orbitDistance - Engine.Input.WheelDelta, NearestOrbit, FarthestOrbit);
    }

    /// <summary>The car where the run had it, and the camera on it.</summary>
    private void Place()
    {
        if (Track is not { } track) return;
        var step = (int)Math.Floor(at);
        var (from, to) = (track[step], track[Math.Min(step + 1, track.Count - 1)]);
        var t = (float)(at - step);
        car.Puppet(from, to, t);
        clock.Text = NumberText.Precise((float)(at + 1) * GameTime.FixedStep);
        if (camera is null) return;
        var position = Vector3.Lerp(from.Position, to.Position, t);
        var forward = Vector3.Transform(Vector3.UnitZ, Quaternion.Slerp(from.Rotation, to.Rotation, t));
        var heading = SimMath.AxisAngle(Vector3.UnitY, SimMath.Atan2(forward.X, forward.Z));
        var (eye, look) = View == OrbitView
            ? (position + OrbitOffset(), position + Vector3.UnitY)
            : (position + Vector3.Transform(views[View].Position, heading), position + Vector3.Transform(views[View].LookAt, heading));
        camera.SetPositionAndRotation(eye, ModelBuilder.LookAlong(look - eye));
    }

    private Vector3 OrbitOffset()
    {
        var (sinYaw, cosYaw) = MathF.SinCos(orbitYaw);
        var (sinPitch, cosPitch) = MathF.SinCos(orbitPitch);
        return new Vector3(sinYaw * cosPitch, sinPitch, -cosYaw * cosPitch) * orbitDistance;
    }
}
