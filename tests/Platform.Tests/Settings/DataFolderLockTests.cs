using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>One running game per data folder, and nothing left behind that could keep the next one out.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_has_gone()
    {
        var first = DataFolderLock.TryTake(folder);
        Assert.NotNull(first);
        Assert.Null(first.Problem);

        Assert.Null(DataFolderLock.TryTake(folder));
        Assert.Null(DataFolderLock.TryTake(Path.Combine(folder, ".")));

        first.Dispose();
        using var next = DataFolderLock.TryTake(folder);
        Assert.NotNull(next);
        Assert.Null(next.Problem);
    }

    [Fact]
    public void Games_on_different_folders_do_not_meet()
    {
        using var first = DataFolderLock.TryTake(Path.Combine(folder, "a"));
        using var second = DataFolderLock.TryTake(Path.Combine(folder, "b"));
        Assert.NotNull(first);
        Assert.NotNull(second);
    }

    [Fact]
    public void A_lock_file_left_behind_by_an_earlier_game_does_not_block_and_names_the_new_holder()
    {
        var path = Path.Combine(folder, DataFolderLock.FileName);
        File.WriteAllText(path, "999999\nleft over from a run that was killed\n");

        var taken = DataFolderLock.TryTake(folder);

        Assert.NotNull(taken);
        Assert.Null(taken.Problem);
        taken.Dispose();
        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(path));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_does_not_keep_the_game_from_starting_and_says_why()
    {
        var file = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(file, "");

        using var taken = DataFolderLock.TryTake(Path.Combine(file, "StuntDrive"));

        Assert.NotNull(taken);
        Assert.StartsWith("The data folder cannot be locked", taken.Problem);
    }
}
