using System.Text;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Tests.Shared;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>
/// Thousands of damaged course files: each is either a course whose meshes build within the game's size limits,
/// or one clear error naming the file, never another exception.
/// </summary>
public sealed class CourseReaderFuzzTests
{
    private const int Mutants = 3000;

    /// <summary>The longest track the checks let through, sampled about every metre, with room for each piece's ends.</summary>
    private const int MaxSamples = 20_000 + 2 * 200 + 1;

    [Fact]
    public void A_damaged_course_file_is_a_course_or_one_clear_error()
    {
        var source = EmbeddedCourseSource.Instance;
        var originals = Enumerable.Range(0, CourseCatalog.LevelCount).Select(i => Encoding.UTF8.GetBytes(source.Read(i)!)).ToArray();
        var mutator = new FileMutator(seed: 15);
        var (loaded, refused) = (0, 0);

        for (var i = 0; i < Mutants; i++)
        {
            var level = i % originals.Length;
            var name = source.FileName(level);
            var (bytes, damage) = mutator.Mutate(originals[level]);
            var text = Encoding.UTF8.GetString(bytes);
            try
            {
                var course = CourseLoader.Load(name, text);
                var samples = CourseGeometry.Build(course).Layout.Samples.Count;
                Assert.True(samples <= MaxSamples, $"mutant {i} of {name} ({damage}) lays {samples} samples");
                loaded++;
            }
            catch (CourseFileException e)
            {
                Assert.True(e.Errors.Count > 0 && e.Errors.All(x => x.FileName == name), $"mutant {i} of {name} ({damage}): {e.Message}");
                Assert.DoesNotContain('\n', e.Message);
                refused++;
            }
            catch (Exception e)
            {
                Assert.Fail($"mutant {i} of {name} ({damage}) threw {e.GetType().Name}: {e.Message}\n{text}");
            }
        }
        Assert.True(loaded >= Mutants / 100 && refused > Mutants / 2, $"{loaded} loaded, {refused} refused");
    }
}
