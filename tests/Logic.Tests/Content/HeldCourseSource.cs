using StuntDrive.Logic.Content.Loading;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>The shipped course files, where every read of one course after the first waits until the test releases it.</summary>
public sealed class HeldCourseSource(int held) : ICourseSource, IDisposable
{
    private readonly ManualResetEventSlim released = new();
    private int reads;

    public string FileName(int levelIndex) => EmbeddedCourseSource.Instance.FileName(levelIndex);

    public string? Read(int levelIndex)
    {
        if (levelIndex == held && Interlocked.Increment(ref reads) > 1) released.Wait();
        return EmbeddedCourseSource.Instance.Read(levelIndex);
    }

    public void Release() => released.Set();

    public void Dispose()
    {
        released.Set();
        released.Dispose();
    }
}
