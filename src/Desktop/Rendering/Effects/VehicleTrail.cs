using System.Numerics;
using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Desktop.Rendering.Effects;

/// <summary>
/// What the effects keep of one vehicle between drawn frames: where each tyre last touched (for its skid mark),
/// the strikes and the landing since the last frame (from the vehicle's reports, which push nothing), the parts of
/// emission owed, its nitro flames' places and its tail lights.
/// </summary>
public sealed class VehicleTrail
{
    private static readonly Vector4 Dimmed = new(0.5f, 0.06f, 0.05f, 1f);
    private static readonly Vector4 Braking = new(1f, 0.32f, 0.26f, 1f);
    private readonly List<Transform> flames = new();
    private readonly List<MeshRenderer> tailLights = new();
    private readonly SceneObject? nitro;

    public VehicleTrail(VehiclePhysicsController vehicle)
    {
        Vehicle = vehicle;
        Body = vehicle.GetComponent<RigidBody>();
        LastContact = new Vector3[vehicle.Wheels.Count];
        Marking = new bool[vehicle.Wheels.Count];
        vehicle.Struck += strength => Strike = MathF.Max(Strike, strength);
        vehicle.Landed += (_, speed) => Landing = MathF.Max(Landing, speed);
        if (vehicle.Object.FindChild("Model") is { } model)
            foreach (var child in model.Transform.Children)
                if (child.Object.Name.StartsWith("Tail ", StringComparison.Ordinal) && child.Object.GetComponent<MeshRenderer>() is { } light)
                    tailLights.Add(light);
        nitro = vehicle.Object.FindChild("NitroEffect");
        if (nitro is null) return;
        foreach (var child in nitro.Transform.Children)
            if (child.Object.Name == "Flame") flames.Add(child);
    }

    public VehiclePhysicsController Vehicle { get; }

    public RigidBody? Body { get; }

    /// <summary>Where each tyre touched the road at the last drawn frame.</summary>
    public Vector3[] LastContact { get; }

    /// <summary>Whether each tyre was laying a mark at the last drawn frame.</summary>
    public bool[] Marking { get; }

    /// <summary>The hardest strike since the effects last looked, m/s (0 for none).</summary>
    public float Strike { get; set; }

    /// <summary>The hardest landing since the effects last looked, m/s downwards (0 for none).</summary>
    public float Landing { get; set; }

    /// <summary>Particles owed to the next frames (the parts of one a frame's rate leaves).</summary>
    public float Owed { get; set; }

    /// <summary>The tail lights glow dim, and brighten while the brake is pressed.</summary>
    public void ShowBrakes()
    {
        var colour = Vehicle.BrakeInput > 0.05f ? Braking : Dimmed;
        for (var i = 0; i < tailLights.Count; i++) tailLights[i].Color = colour;
    }

    /// <summary>Where the nitro flames are while they burn, else none.</summary>
    public IReadOnlyList<Transform> BurningFlames => nitro is { ActiveInHierarchy: true } ? flames : [];
}
