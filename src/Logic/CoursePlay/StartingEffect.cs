using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>
/// A staged sequence of effect objects shown one after another, each for its own time, with a skip command.
/// An opening sequence ends by putting the vehicle on the start point and handing over the controls; a closing
/// sequence ends the level.
/// </summary>
public sealed class StartingEffect : GameElements
{
    public List<SceneObject> Effects = new();
    public List<float> timeToActive = new();
    public bool isStartingEffect;
    public int currentEffect;

    /// <summary>Game seconds from the end of an opening sequence to the in-play panel.</summary>
    public const float ControlsDelay = 1f;

    private const string Sequence = "StartEffect";

    /// <summary>Skip: the effect on show gives way to the next one at once (or the sequence ends).</summary>
    public void StoppingEffect()
    {
        StopSequence(Sequence);
        currentEffect += 1;
        StartSequence(Sequence, StartEffect());
    }

    protected override void OnActivated()
    {
        currentEffect = 0;
        StartSequence(Sequence, StartEffect());
    }

    private IEnumerator<SequenceWait> StartEffect()
    {
        if (currentEffect >= Effects.Count)
        {
            Finish();
            yield break;
        }
        if (currentEffect > 0) Effects[currentEffect - 1].SetActive(false);
        Effects[currentEffect].SetActive(true);
        yield return SequenceWait.GameSeconds(timeToActive[currentEffect]);
        currentEffect += 1;
        StartSequence(Sequence, StartEffect());
        yield return SequenceWait.GameSeconds(0.1f);
    }

    private void Finish()
    {
        if (isStartingEffect)
        {
            if (currentEffect > 0) Effects[currentEffect - 1].SetActive(false);
            Invoke(nameof(ActivateControls), ControlsDelay);
            var general = game.model.general;
            general.skipButton.SetActive(false);
            game.controller.level.SetTheActiveLevelStartingPosition();
            if (general.selected_vehicle >= 0 && general.selected_vehicle < general.player_vehicles.Count)
                general.player_vehicles[general.selected_vehicle].SetActive(true);
        }
        else
        {
            game.controller.general.CompletelyLevelEnd();
            game.model.general.forceLevelComplete = true;
        }
        Object.SetActive(false);
    }

    private void ActivateControls() => game.controller.general.activatingPanels(Gameplay.GeneralController.InPlayPanel);
}
