namespace StuntDrive.Platform;

public static class AllocProbe
{
    public static bool On;
    public static bool Trace;
    public static int Frame;
    public static readonly Dictionary<(Type, string), (long Bytes, int Hits)> Bytes = new(4096);
    public static readonly Dictionary<string, int> Maxima = new(64);
    public static void Max(string key, int v) { if (!Maxima.TryGetValue(key, out var o) || v > o) Maxima[key] = v; }
    public static long Mark() => GC.GetAllocatedBytesForCurrentThread();
    public static void Add(Type type, string key, long since)
    {
        if (!On) return;
        var d = GC.GetAllocatedBytesForCurrentThread() - since;
        if (d <= 0) return;
        if (Trace) Console.WriteLine($"    frame {Frame}: {d} {type.Name}.{key}");
        var k = (type, key);
        Bytes.TryGetValue(k, out var v);
        Bytes[k] = (v.Bytes + d, v.Hits + 1);
    }
}
