using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.CoursePlay;

/// <summary>
/// One level course: its start point, destination chain, clock thresholds, start delay with its two groups of
/// start objects, and the cash earned so far. Becoming active makes it the current level.
/// </summary>
public sealed class LevelView : GameElements
{
    public Transform StartingPoint = null!;
    public Transform Destinations = null!;
    public int currentDestination;
    public int totalDestination;
    public float TotalTime;
    public float OneStarDeductionTime;
    public float TwoStarDeductionTime;
    public bool isStartDelay;
    public float StartDelayTime;
    public List<SceneObject> StartingEffectObjects = new();
    public List<SceneObject> StartingEffectObjects2 = new();
    public float ChangeBetweenObjectsTime;
    public float EarnedCash;

    private CashTexts? cashTexts;
    private string[]? gateTexts;
    public List<SceneObject?> LevelStartActivation = new();

    /// <summary>
    /// The cash labels' texts for this level: made with the scene when it is the one played, else now from the wallet
    /// given (a level the scene did not start with).
    /// </summary>
    public CashTexts CashTexts(int wallet) => cashTexts ??= CoursePlay.CashTexts.For(this, wallet);

    /// <summary>
    /// The gate count's texts for this level, by the gate driven to (the last once all are passed) of all of them
    /// ("Gate 2/5"): made with the scene when it is the one played, else when first asked for.
    /// </summary>
    public string[] GateTexts
    {
        get
        {
            if (gateTexts is not null) return gateTexts;
            var gates = Destinations.ChildCount;
            gateTexts = new string[gates + 1];
            for (var i = 0; i <= gates; i++) gateTexts[i] = GateText(i, gates);
            return gateTexts;
        }
    }

    /// <summary>The gate count's text: the gate driven to of all of them.</summary>
    public static string GateText(int gate, int gates) => "Gate " + NumberText.Int(gate) + "/" + NumberText.Int(gates);

    /// <summary>When play begins on a level with a start delay: the first group shows, and both are gone at its end.</summary>
    public void ActivateStartingEffect()
    {
        if (!isStartDelay) return;
        ActivateFirstItems();
        Invoke(nameof(DeActivateFirstItems), StartDelayTime);
        Invoke(nameof(DeActivateSecondItems), StartDelayTime);
    }

    public void ActivateFirstItems()
    {
        SceneSwitch.SetAll(StartingEffectObjects, true);
        if (ChangeBetweenObjectsTime >= StartDelayTime) ChangeBetweenObjectsTime = StartDelayTime * 0.5f;
        if (StartingEffectObjects2.Count > 0) Invoke(nameof(ActivateSecondItems), ChangeBetweenObjectsTime);
    }

    public void ActivateSecondItems()
    {
        DeActivateFirstItems();
        SceneSwitch.SetAll(StartingEffectObjects2, true);
    }

    public void DeActivateFirstItems() => SceneSwitch.SetAll(StartingEffectObjects, false);

    public void DeActivateSecondItems() => SceneSwitch.SetAll(StartingEffectObjects2, false);

    protected override void OnActivated()
    {
        totalDestination = Destinations.ChildCount;
        game.model.level.CurrentLevelInfo = this;
        LevelStartCheck();
        LevelStartPermanentActivation();
    }

    private void LevelStartCheck()
    {
        var level = game.model.level;
        level.isLevelStartDelay = isStartDelay;
        level.StartDelayTime = StartDelayTime;
    }

    private void LevelStartPermanentActivation() => SceneSwitch.SetAll(LevelStartActivation, true);
}
