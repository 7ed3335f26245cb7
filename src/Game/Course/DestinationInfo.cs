using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Course;

/// <summary>What happens around one destination point: on becoming active, and when the player reaches it.</summary>
public sealed class DestinationInfo : GameElements
{
    public List<SceneObject?> Activation = new();
    public List<SceneObject?> Deactivation = new();
    public bool isActivationDeactivationDelay;
    public float delayTime;
    public bool isDisplayBox;
    public string MessageToDisplay = "";
    public float HintBoxDisplayTime = 2f;
    public bool isBoxDelay;
    public float HintBoxDelayTime;
    public bool isFadeOutEffect;
    public float FadeInOutTime = 2f;
    public bool isTempActivation;
    public List<SceneObject?> TempActivationObjects = new();
    public float ActivationDuration;
    public bool isCustomVehicle;
    public int CustomVehicleNumber;
    public Transform? CustomVehiclePosition;
    public float Cash;
    public bool isDisplayCashBox;
    public float CashBoxDisplayTime = 2f;
    public bool isCashBoxDelay;
    public float CashBoxDelayTime;
}
