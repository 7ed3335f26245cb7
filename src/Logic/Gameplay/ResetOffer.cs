using StuntDrive.Logic.Core;
using StuntDrive.Platform.Maths;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// A car that has stood still for <see cref="StillSeconds"/> with the clock running is offered a reset: the reset
/// button shows (on its wheels or not: a car on its roof has none down) and the "R" hint beside it pulses, until the
/// car moves again or the reset is taken. Stood still means slower than a walk; paused play does not count.
/// </summary>
public sealed class ResetOffer : GameElements
{
    public const float StillSeconds = 5f;

    private const float StillSpeed = 0.5f;
    private const float PulsesPerSecond = 1.5f;

    /// <summary>The hint shown while the offer stands.</summary>
    public SceneObject hint = null!;

    /// <summary>What pulses: drawn fully at the pulse's peak, faded at its trough.</summary>
    public List<Widget> pulsing = new();

    private float still;
    private float pulse;

    public bool IsOffered { get; private set; }

    /// <summary>The reset was taken: the offer goes until the car has stood still again as long.</summary>
    public void Taken()
    {
        still = 0f;
        Show(false);
    }

    protected override void OnFirstFrame() => hint.SetActive(false);

    /// <summary>After the car controller's frame, which shows the reset button only while a wheel touches the ground.</summary>
    protected override void OnLateFrame()
    {
        var general = game.model.general;
        var vc = game.controller.car.vc;
        var dt = Engine.Time.DeltaTime;
        var playing = general.timer.isComplete && !general.isLevelComplete && !general.isGameOver && vc is { Object.ActiveInHierarchy: true };
        still = playing && vc!.Speed < StillSpeed ? still + dt : 0f;
        Show(still >= StillSeconds);
        if (!IsOffered) return;
        general.ResetBtn.SetActive(true);
        pulse = (pulse + dt * PulsesPerSecond) % 1f;
        var strength = 0.65f + 0.35f * SimMath.Cos(pulse * 2f * MathF.PI);
        foreach (var widget in pulsing) widget.Color = widget.Color with { W = strength };
    }

    private void Show(bool offered)
    {
        if (offered == IsOffered) return;
        IsOffered = offered;
        pulse = 0f;
        hint.SetActive(offered);
    }
}
