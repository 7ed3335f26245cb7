/*
 * Holds a destination's values without acting on them. Flags and their times are independent:
 * setting DelayTime leaves IsActivationDeactivationDelay false. CourseWriter omits fields equal to
 * a new object's, so changing a default here changes the meaning of files that leave the field
 * out.
 */
namespace StuntDrive.Logic.Content.Model;

/// <summary>A destination point: where its gate stands and what happens when it becomes active and when it is reached.</summary>
public sealed class DestinationData
{
    public TrackPlace Place { get; set; } = new();

    public List<string> Activation { get; set; } = new();

    public List<string> Deactivation { get; set; } = new();

    public bool IsActivationDeactivationDelay { get; set; }

    public float DelayTime { get; set; }

    public bool IsDisplayBox { get; set; }

    public string MessageToDisplay { get; set; } = "";

    /// <summary>
    /// Starts at 2, unlike the delay times, which start at 0.
    /// </summary>
    public float HintBoxDisplayTime { get; set; } = 2f;

    public bool IsBoxDelay { get; set; }

    public float HintBoxDelayTime { get; set; }

    public bool IsFadeOutEffect { get; set; }

    public float FadeInOutTime { get; set; } = 2f;

    public bool IsTempActivation { get; set; }

    public List<string> TempActivationObjects { get; set; } = new();

    public float ActivationDuration { get; set; }

    /// <summary>
    /// Null, the default, names no vehicle for this destination.
    /// </summary>
    public CustomVehicleData? CustomVehicle { get; set; }

    public float Cash { get; set; }

    public bool IsDisplayCashBox { get; set; }

    public float CashBoxDisplayTime { get; set; } = 2f;

    public bool IsCashBoxDelay { get; set; }

    public float CashBoxDelayTime { get; set; }
}
