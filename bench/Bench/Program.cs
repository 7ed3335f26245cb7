namespace StuntDrive.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var wanted = args.Length > 0 ? all.Where(b => b.Name == args[0]).ToList() : all;
        if (wanted.Count == 0)
        {
            Console.Error.WriteLine($"Unknown benchmark '{args[0]}'. Known: {string.Join(", ", all.Select(b => b.Name))}");
            return 2;
        }
        foreach (var bench in wanted)
        {
            Console.WriteLine($"== {bench.Name}: {bench.Description}");
            bench.Run(args.Skip(1).ToArray());
        }
        return 0;
    }
}
