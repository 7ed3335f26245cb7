namespace StuntDrive.Bench;

/// <summary>One benchmark, run by name from the command line: dotnet run -c Release --project bench/Bench -- NAME.</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    void Run(string[] args);
}
