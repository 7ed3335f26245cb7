using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Animation;

/// <summary>An animation state driven by named bool parameters; the window host reads them to animate.</summary>
public sealed class Animator : Behaviour
{
    // Room made with the object for the few parameters an animation has, so setting them in play allocates nothing.
    private readonly Dictionary<string, bool> bools = new(4, StringComparer.Ordinal);

    /// <summary>Game time at which the object last became active; animations run from there.</summary>
    public double ActivatedAt { get; private set; }

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    protected override void OnActivated() => ActivatedAt = Engine.Time.Now;
}
