using System.Numerics;
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Replays.Records;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Sharing;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>
/// A mode's level selection: the row of level buttons with locks, medals and best times, the highlight of the
/// chosen level, the rewarded video that opens the next level, and the way on to the garage.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    /// <summary>The chosen level within its mode, 0 to 9 (the current game's choice).</summary>
    public static int levelSelected
    {
        get => GameSession.Current.Request.Choice.Level;
        set => GameSession.Current.Request.ChooseLevel(value);
    }

    public int index;
    public int currentLevel;

    /// <summary>Parent of the level buttons, levels 0 to 9 in order; each button's first child is its lock.</summary>
    public SceneObject AllLevels = null!;

    public List<Sprite> pressedLevels = new();
    public List<Sprite> LevelsimpleSprites = new();

    /// <summary>Per level, a holder whose child n shows n medals.</summary>
    public List<SceneObject> Medals = new();

    public List<Label> timmer = new();
    public SceneObject LevelLocked = null!;
    public List<SceneObject> WatchVideoBtns = new();
    public SceneObject UnlockedSuccessPanel = null!;
    public UiRect Content = null!;
    public AudioSource ad = null!;
    public AudioClip btnclick = null!;
    public GetLevelAndShow getShowLevel = null!;

    /// <summary>The best time of a level never finished.</summary>
    public const string NoTime = NumberText.NoTime;

    private bool isFirstTime;

    private SettingsStore Store => Engine.Settings;

    private int ProgressValue => ModeSelection.Progress(Store, ModeSelection.mode_selected);

    protected override void OnFirstFrame()
    {
        var key = LevelChoice.ProgressKeyOf(ModeSelection.mode_selected);
        if (Store.GetInt(key) < 0)
            Engine.Log.Warning($"Stored progress {Store.GetInt(key)} under \"{key}\" is not a level; level 1 stays open.");
        SetTheLastUnlockedLevel();
        SoundVolumeSetting();
        WatchVideoButtonActivation(ProgressValue + 1);
        Content.LocalPosition = Vector3.Zero;
        GetAllLevelMedals();
        GetAllLevelBestTime();
        for (var level = 0; level < LevelChoice.LevelsPerMode; level++) RunToWatch(level, out _);
    }

    /// <summary>Shown when the run to watch is still being re-simulated.</summary>
    public const string StillCheckingNotice = "The run is being checked: try again in a moment.";

    /// <summary>Shown when a level has no run that plays as it was recorded.</summary>
    public const string NothingToWatchNotice = "This level has no run to watch yet.";

    /// <summary>"Watch best run": the fastest verified run of the highlighted level (the author run before any of the player's), in the gameplay scene.</summary>
    public void Watch()
    {
        ad.PlayOneShot(btnclick);
        if (index > ProgressValue)
        {
            LevelLocked.SetActive(true);
            return;
        }
        var session = GameSession.Of(Engine);
        if (RunToWatch(index, out var checking) is not { Track: not null } run)
        {
            Engine.Toast.Show(checking ? StillCheckingNotice : NothingToWatchNotice);
            return;
        }
        levelSelected = index;
        session.Request.Watch(run);
        VehicleSelection.selectedVehicle = run.Replay.Vehicle;
        Engine.Scenes.Load(SceneNames.GamePlay);
    }

    /// <summary>The run to watch of a level of this mode, its checks started on the first ask.</summary>
    private Verification? RunToWatch(int level, out bool checking) =>
        GameSession.Of(Engine).Archive.Runs.ToWatch(new LevelChoice(ModeSelection.mode_selected, level).GameplayLevel, Engine.Log, out checking);

    public void makeLevelSelected(int level_no)
    {
        if (ProgressValue < level_no)
        {
            LevelLocked.SetActive(true);
            return;
        }
        if (isFirstTime) ad.PlayOneShot(btnclick);
        ShowLevelSelectedSprite(level_no);
        isFirstTime = true;
        index = level_no;
        getShowLevel.SetLevelText(level_no);
    }

    public void Select()
    {
        ad.PlayOneShot(btnclick);
        if (index > currentLevel)
        {
            LevelLocked.SetActive(true);
            return;
        }
        levelSelected = index;
        Engine.Scenes.Load(SceneNames.VehicleSelection);
    }

    public void ChangeEvents(string name)
    {
        ad.PlayOneShot(btnclick);
        switch (name)
        {
            case "Cross":
                LevelLocked.SetActive(false);
                SetTheLastUnlockedLevel();
                break;
            case "Back":
                Engine.Scenes.Load(SceneNames.ModeSelection);
                break;
        }
    }

    public void WatchVideo()
    {
        if (AdsControl.Instance is not { } ads) return;
        ads.CallBackEvent.RemoveAllListeners();
        ads.CallBackEvent.AddListener(GiveReward);
        AdsControl.isGlintRewardAd = !AdsControl.isGlintRewardAd;
        ads.showRewardMediation(AdsControl.isGlintRewardAd);
    }

    public void GiveReward()
    {
        Store.SetInt(LevelChoice.ProgressKeyOf(ModeSelection.mode_selected), ProgressValue + 1);
        UnlockedSuccessPanel.SetActive(true);
    }

    public void ReloadSceneToViewChanges() => Engine.Scenes.Load(SceneNames.LevelSelectionOf(ModeSelection.mode_selected));

    public void setLevelPositions()
    {
    }

    private void SetTheLastUnlockedLevel()
    {
        currentLevel = ProgressValue;
        lockedLevels(currentLevel);
        makeLevelSelected(currentLevel);
        ShowLevelSelectedSprite(currentLevel);
    }

    private void lockedLevels(int val)
    {
        var levels = AllLevels.Transform;
        for (var i = 0; i < levels.ChildCount; i++)
            levels.GetChild(i).GetChild(0).Object.SetActive(i > val);
    }

    private void ShowLevelSelectedSprite(int val)
    {
        for (var i = 0; i < LevelsimpleSprites.Count; i++)
            AllLevels.Transform.GetChild(i).Object.RequireComponent<Image>().Sprite =
                i == val ? pressedLevels[val] : LevelsimpleSprites[i];
    }

    private void WatchVideoButtonActivation(int val)
    {
        for (var i = 0; i < WatchVideoBtns.Count; i++)
        {
            WatchVideoBtns[i].SetActive(i == val);
            if (i < timmer.Count) timmer[i].Object.Transform.Parent!.Object.SetActive(i != val);
        }
    }

    /// <summary>Shows each level's best medal count; a stored count outside the holder shows nothing new.</summary>
    private void GetAllLevelMedals()
    {
        for (var i = 0; i < AllLevels.Transform.ChildCount; i++)
        {
            var holder = Medals[i].Transform;
            var medals = Store.GetInt(new LevelChoice(ModeSelection.mode_selected, i).MedalKey);
            if (medals < 0 || medals >= holder.ChildCount)
            {
                Engine.Log.Warning($"Stored medal count {medals} of level {i + 1} is out of range; no medals shown.");
                continue;
            }
            holder.GetChild(medals).Object.SetActive(true);
        }
    }

    /// <summary>Shows each level's best time as minutes and seconds; a level with none recorded shows "--:--".</summary>
    private void GetAllLevelBestTime()
    {
        for (var i = 0; i < AllLevels.Transform.ChildCount; i++)
        {
            timmer[i].Text = BestTime.Text(Store, new LevelChoice(ModeSelection.mode_selected, i).BestTimeKey);
        }
    }

    private void SoundVolumeSetting() => MenuVolumes.Restore(Engine.Settings, MainCamera.MusicSource(Engine), ad);
}
