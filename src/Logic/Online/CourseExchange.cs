using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Threading;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Platform.Settings;

namespace StuntDrive.Logic.Online;

/// <summary>
/// The shared courses on a leaderboard server: a course file sent with its author run, and the others' files
/// downloaded into the player's <c>courses/</c>, each kept only when its bytes have the hash the server listed it by.
/// </summary>
internal sealed class CourseExchange(HttpClient http)
{
    /// <summary>Sends a course file and its author run to <paramref name="courses"/> (<c>/api/courses</c>); what came of it, for the player.</summary>
    public async Task<string> ShareAsync(Uri courses, string? token, string coursePath, string replayPath, string name, CancellationToken stop)
    {
        var body = new
        {
            course = Convert.ToBase64String(await File.ReadAllBytesAsync(coursePath, stop).ConfigureAwait(false)),
            replay = Convert.ToBase64String(await File.ReadAllBytesAsync(replayPath, stop).ConfigureAwait(false)),
        };
        using var request = new HttpRequestMessage(HttpMethod.Post, courses) { Content = JsonContent.Create(body) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request, stop).ConfigureAwait(false);
        return response.StatusCode switch
        {
            HttpStatusCode.Created => $"{name} is shared",
            HttpStatusCode.Conflict => $"{name} was shared already",
            _ => $"{name} was not shared: {await ErrorOf(response).ConfigureAwait(false)}",
        };
    }

    /// <summary>Downloads the shared courses listed at <paramref name="courses"/> that the folder does not have; how many, for the player.</summary>
    public async Task<string> DownloadAsync(Uri courses, string coursesFolder, CancellationToken stop)
    {
        Directory.CreateDirectory(coursesFolder);
        var have = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(coursesFolder, "*.json").Take(CustomCourseLibrary.MaxFolderFiles))
            have.Add(CourseHash.Of(await File.ReadAllBytesAsync(file, stop).ConfigureAwait(false)));
        var list = await http.GetFromJsonAsync<JsonElement>(new Uri(courses + "?limit=100"), stop).ConfigureAwait(false);
        var added = 0;
        foreach (var course in list.GetProperty("courses").EnumerateArray())
        {
            var hash = course.GetProperty("hash").GetString() ?? "";
            if (hash.Length != 64 || !hash.All(char.IsAsciiHexDigitLower) || have.Contains(hash)) continue;
            if (have.Count >= CustomCourseLibrary.MaxFolderFiles) break;
            var bytes = await http.GetByteArrayAsync(new Uri(courses + "/" + hash), stop).ConfigureAwait(false);
            // Kept only as the file the list named, under a name made here: the server's text names no path.
            if (bytes.Length > CustomCourseReader.MaxBytes || CourseHash.Of(bytes) != hash) continue;
            LocalDisk.Instance.WriteDurably(Path.Combine(coursesFolder, $"shared-{hash[..12]}.json"), bytes);
            have.Add(hash);
            added++;
        }
        return added == 0 ? "No new shared courses" : added == 1 ? "1 shared course downloaded" : $"{added} shared courses downloaded";
    }

    private static async Task<string> ErrorOf(HttpResponseMessage response)
    {
        try
        {
            var body = await response.Content.ReadFromJsonAsync<JsonElement>().ConfigureAwait(false);
            var error = body.TryGetProperty("error", out var e) ? e.GetString() ?? "" : "";
            return error.Length > 160 ? error[..160] : error;
        }
        catch (JsonException)
        {
            return "the server said " + (int)response.StatusCode;
        }
    }

}
