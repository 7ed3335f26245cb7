namespace StuntDrive.Platform.Analytics;

/// <summary>One logged analytics event with its parameters in order.</summary>
public sealed record PulsarEvent(string Name, IReadOnlyList<PulsarParameter> Parameters)
{
    /// <summary>The value of the named parameter, or null.</summary>
    public string? this[string parameterName]
    {
        get
        {
            foreach (var p in Parameters)
                if (p.Name == parameterName) return p.Value;
            return null;
        }
    }
}
