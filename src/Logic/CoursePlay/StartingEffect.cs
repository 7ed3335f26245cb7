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

    /// <summary>
    /// The steps of the effects, made with the behaviour and used again: each effect's steps start the next effect's
    /// while they wait their last tenth of a second, so a few are under way at once.
    /// </summary>
    private readonly List<EffectSteps> steps;

    public StartingEffect() => steps = [new EffectSteps(this), new EffectSteps(this), new EffectSteps(this)];

    /// <summary>Skip: the effect on show gives way to the next one at once (or the sequence ends).</summary>
    public void StoppingEffect()
    {
        StopSequence(Sequence);
        currentEffect += 1;
        StartEffect(stopped: true);
    }

    protected override void OnActivated()
    {
        currentEffect = 0;
        // Switched off, the object stopped its sequences; a behaviour only disabled may still have some under way.
        StartEffect(stopped: !IsSequenceRunning(Sequence));
    }

    /// <summary>Starts the current effect's steps; when every sequence of the effects was stopped, all their steps are free again.</summary>
    private void StartEffect(bool stopped)
    {
        EffectSteps? free = null;
        foreach (var s in steps)
        {
            if (stopped) s.IsDone = true;
            if (free is null && s.IsDone) free = s;
        }
        if (free is null) steps.Add(free = new EffectSteps(this));
        StartSequence(Sequence, free.FromStart());
    }

    /// <summary>
    /// One effect's steps: it shows (or the sequence ends when none is left) and waits its time; then the next effect
    /// starts and these steps wait a tenth of a second more before they end.
    /// </summary>
    private sealed class EffectSteps(StartingEffect owner) : IEnumerator<SequenceWait>
    {
        private int step;

        /// <summary>Ended, or stopped with the effects' sequences: free to start again.</summary>
        public bool IsDone { get; set; } = true;

        public SequenceWait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public EffectSteps FromStart()
        {
            step = 0;
            IsDone = false;
            return this;
        }

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    if (owner.currentEffect >= owner.Effects.Count)
                    {
                        IsDone = true;
                        owner.Finish();
                        return false;
                    }
                    if (owner.currentEffect > 0) owner.Effects[owner.currentEffect - 1].SetActive(false);
                    owner.Effects[owner.currentEffect].SetActive(true);
                    Current = SequenceWait.GameSeconds(owner.timeToActive[owner.currentEffect]);
                    return true;
                case 1:
                    owner.currentEffect += 1;
                    owner.StartEffect(stopped: false);
                    Current = SequenceWait.GameSeconds(0.1f);
                    return true;
                default:
                    IsDone = true;
                    return false;
            }
        }

        public void Reset() => FromStart();

        public void Dispose()
        {
        }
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
