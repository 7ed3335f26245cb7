using System.Net.Http.Json;
using System.Text.Json;
using System.Threading;

namespace StuntDrive.Logic.Online;

/// <summary>
/// Reads a world board page by page for the player's place on it, the run just ahead and the board's best lines;
/// a server's run ids are taken only in the shape the server gives them (they name files here).
/// </summary>
internal sealed class BoardPages(HttpClient http)
{
    private const int PageSize = 100;
    private const int MaxPages = 10;

    public static bool IsRunId(string run) => run.Length == 32 && run.All(char.IsAsciiHexDigitLower);

    /// <summary>The player's place on a board, looked for in its first pages, and the board's best lines.</summary>
    public async Task<(WorldRank? Rank, IReadOnlyList<BoardEntry> Top)> FindAsync(Uri boards, BoardKey board, string? player, CancellationToken stop)
    {
        var top = new List<BoardEntry>();
        JsonElement? before = null;
        for (var page = 0; page < MaxPages; page++)
        {
            var body = await http.GetFromJsonAsync<JsonElement>(
                new Uri($"{boards}?course={board.CourseHash}&vehicle={board.Vehicle}&offset={page * PageSize}&limit={PageSize}"), stop).ConfigureAwait(false);
            var entries = body.GetProperty("entries");
            foreach (var entry in entries.EnumerateArray())
            {
                if (top.Count < LeaderboardClient.TopCount && entry.GetProperty("run").GetString() is { } id && IsRunId(id))
                    top.Add(new BoardEntry(entry.GetProperty("rank").GetInt32(), BoardEntry.Shown(entry.GetProperty("player").GetString()), entry.GetProperty("time").GetSingle(), id));
                if (entry.GetProperty("player").GetString() == player)
                {
                    var ahead = before;
                    return (new WorldRank(entry.GetProperty("rank").GetInt32(), entry.GetProperty("time").GetSingle(),
                        ahead?.GetProperty("time").GetSingle(), ahead?.GetProperty("run").GetString()), top);
                }
                before = entry.Clone();
            }
            if (entries.GetArrayLength() < PageSize) break;
        }
        return (null, top);
    }
}
