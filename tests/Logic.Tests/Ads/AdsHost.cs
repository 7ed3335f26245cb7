using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Ads.Glint;
using StuntDrive.Platform.Analytics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Tests.Ads;

/// <summary>
/// The game opened on its first scene with the stand-in ad networks answering at once: loads complete at the next
/// frame boundary and videos end as soon as they start. Designer values of the coordinator can be changed before
/// it is created.
/// </summary>
public sealed class AdsHost
{
    public AdsHost(Action<AdsControl>? design = null, Action<Engine>? beforeStart = null, AdViewer viewer = AdViewer.WatchesToEnd)
    {
        Host = StuntDriveGame.CreateHeadlessHost();
        Engine.Ads.LoadLatencySeconds = 0f;
        Engine.Ads.VideoSeconds = 0f;
        Engine.Ads.Viewer = viewer;
        Engine.Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Error) Errors.Add(line);
        };
        if (!Engine.Scenes.IsRegistered(SceneNames.GamePlay))
            Engine.Scenes.Register(SceneNames.GamePlay, scene => scene.CreateObject("Course"));
        var menu = new MainMenuScene();
        Engine.Scenes.Register(SceneNames.MainMenu, scene =>
        {
            menu.Build(scene);
            var ads = scene.Find("AdsControl")?.GetComponent<AdsControl>() ?? throw new Xunit.Sdk.XunitException("The first scene has no AdsControl.");
            design?.Invoke(ads);
        });
        beforeStart?.Invoke(Engine);
        Host.Load(SceneNames.MainMenu);
        Host.RunFrames(3);
        Engine.Analytics.PendingCheck?.Wait(TimeSpan.FromSeconds(30));
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public AdsControl Ads => AdsControl.Instance ?? throw new Xunit.Sdk.XunitException("No coordinator.");

    public List<string> Errors { get; } = new();

    /// <summary>How many times the reward registered by <see cref="RegisterReward"/> ran.</summary>
    public int Rewards { get; private set; }

    public IReadOnlyList<string> Log => Engine.Log.Lines;

    /// <summary>Leaves the first scene and comes back to it, as the player's back path does.</summary>
    public void ReturnToFirstScene()
    {
        Host.Load(SceneNames.ModeSelection);
        Host.Load(SceneNames.MainMenu);
        Host.RunFrames(3);
    }

    public List<T> Live<T>() where T : class
    {
        var live = new List<T>();
        Engine.FindObjectsOfType(live);
        return live;
    }

    public void RegisterReward() => Ads.GiveThisReward(() => Rewards++);

    /// <summary>A rewarded request as every caller makes it: flip the flag, then ask the network it names.</summary>
    public void RequestRewardedVideo()
    {
        AdsControl.isGlintRewardAd = !AdsControl.isGlintRewardAd;
        Ads.showRewardMediation(AdsControl.isGlintRewardAd);
    }

    public int GlintLoads(GlintAdFormat format) => Engine.Ads.Glint.Loads.Count(l => l.Format == format);

    /// <summary>Log lines written from now on.</summary>
    public Func<IEnumerable<string>> LinesFromNow()
    {
        var start = Log.Count;
        return () => Log.Skip(start).ToList();
    }
}
