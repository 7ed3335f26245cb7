namespace StuntDrive.Logic.Audio;

/// <summary>What each <see cref="EngineLayer"/> is: which speed band a tone covers and whether it pulls or overruns.</summary>
public static class EngineLayers
{
    public static bool IsOverrun(EngineLayer layer) => layer >= EngineLayer.IdleOverrun;

    /// <summary>The speed band of a tone (Idle, Mid or High); the roar and the crackle are their own.</summary>
    public static EngineLayer Band(EngineLayer layer) => layer switch
    {
        EngineLayer.IdleOverrun => EngineLayer.Idle,
        EngineLayer.MidOverrun => EngineLayer.Mid,
        EngineLayer.HighOverrun => EngineLayer.High,
        _ => layer,
    };

    /// <summary>The clip's name within the engine's folder ("idle", "mid-overrun", ...).</summary>
    public static string FileName(EngineLayer layer) => layer switch
    {
        EngineLayer.IdleOverrun => "idle-overrun",
        EngineLayer.MidOverrun => "mid-overrun",
        EngineLayer.HighOverrun => "high-overrun",
        _ => layer.ToString().ToLowerInvariant(),
    };
}
