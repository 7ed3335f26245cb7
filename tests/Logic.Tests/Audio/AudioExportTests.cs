/*
 * Runs the audio export into a fresh temporary folder and checks what it leaves there: WAV headers
 * and sizes, the two tables, and the closing figures it prints. Expected counts and lengths come
 * from GameClips and EngineCharacters, so a new clip or engine is covered without an edit here. A
 * second test gives it a folder that cannot be made and expects exit code 1 with a message. Both
 * clean up in a finally block, so a failed check leaves nothing behind.
 */
using System.Text;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Audio.Export;
using Xunit;

namespace StuntDrive.Logic.Tests.Audio;

/// <summary>"--export-audio DIR": every clip and every garage vehicle's drive as WAV files, with their figures.</summary>
[Collection("Process")]
public sealed class AudioExportTests
{
    [Fact]
    public void Every_clip_and_each_vehicles_drive_is_written_as_a_44_1_kHz_wav_ending_with_the_mixs_figures_in_bounds()
    {
        var folder = Path.Combine(Path.GetTempPath(), "stuntdrive-export-" + Guid.NewGuid().ToString("N"));
        var said = new StringWriter();
        try
        {
            Assert.Equal(0, AudioExport.Run(folder, said));

            foreach (var clip in GameClips.All)
            {
                var wav = File.ReadAllBytes(Path.Combine(folder, AudioExport.FileName(clip.Name) + ".wav"));
                Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
                Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
                // Offset 40 holds the byte count of the samples, two bytes each: a 0.6 s clip has
                // 26460 samples and so 52920 bytes.
                Assert.Equal((int)MathF.Round(clip.LengthSeconds * 44100) * 2, BitConverter.ToInt32(wav, 40));
            }
            foreach (var engine in EngineCharacters.All)
                Assert.True(new FileInfo(Path.Combine(folder, $"sweep-{engine.Name}.wav")).Length > 44100 * 2 * 20);
            // One line more than there are clips, for the table's heading.
            Assert.Equal(GameClips.All.Count + 1, File.ReadAllLines(Path.Combine(folder, "clips.tsv")).Length);
            Assert.Equal(EngineCharacters.All.Count + 1, File.ReadAllLines(Path.Combine(folder, "sweeps.tsv")).Length);
            Assert.Contains("music/gameplay\tMusic\t36.36", said.ToString());
            // The figures are the last four lines, each "name: value", so anything printed after
            // them would shift this slice.
            var figures = said.ToString().TrimEnd().Split('\n')[^4..].Select(static l => l.Trim().Split(": ")).ToArray();
            Assert.Equal(["engine pair distance min dB", "moments over full-throttle engine min LU", "landing energy above 300 Hz min %",
                "true peak at full sliders max dBTP"], figures.Select(static f => f[0]));
            var values = figures.Select(static f => float.Parse(f[1], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            Assert.True(values[0] >= 5f && values[1] >= 3f && values[2] >= 40f && values[3] <= -1f, string.Join(", ", values));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gets_a_message_and_a_failure()
    {
        // A file stands where the parent folder should be, so "sounds" cannot be created beneath
        // it.
        var file = Path.GetTempFileName();
        var said = new StringWriter();
        try
        {
            Assert.Equal(1, AudioExport.Run(Path.Combine(file, "sounds"), said));
            Assert.Contains("cannot write audio to", said.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }
}
