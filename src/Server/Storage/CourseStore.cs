namespace StuntDrive.Server.Storage;

/// <summary>Shared course files, kept under the SHA-256 of their bytes.</summary>
public sealed class CourseStore(Database database)
{
    /// <summary>Keeps a course; false when one with the same bytes is already shared.</summary>
    public async Task<bool> AddAsync(string hash, string name, string authorId, float authorTime, byte[] file)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        try
        {
            return await connection.ExecuteAsync(
                "INSERT INTO courses (hash, name, author_id, author_time, file, shared_at) SELECT @hash, @name, @author, @time, @file, @now "
                + "WHERE NOT EXISTS (SELECT 1 FROM courses WHERE hash = @hash)",
                ("@hash", hash), ("@name", name), ("@author", authorId), ("@time", (double)authorTime), ("@file", file),
                ("@now", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())).ConfigureAwait(false) == 1;
        }
        catch (System.Data.Common.DbException e) when (e.IsUniqueViolation())
        {
            return false;
        }
    }

    public async Task<byte[]?> FileAsync(string hash)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var command = connection.Prepare("SELECT file FROM courses WHERE hash = @hash", ("@hash", hash));
        return await command.ExecuteScalarAsync().ConfigureAwait(false) as byte[];
    }

    /// <summary>Shared courses, the newest first.</summary>
    public async Task<IReadOnlyList<SharedCourse>> ListAsync(int offset, int limit)
    {
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var command = connection.Prepare(
            "SELECT c.name, p.name, c.author_time, c.hash FROM courses c JOIN players p ON p.id = c.author_id "
            + "ORDER BY c.shared_at DESC, c.hash LIMIT @limit OFFSET @offset", ("@limit", limit), ("@offset", offset));
        await using var reader = await command.ExecuteReaderAsync().ConfigureAwait(false);
        var courses = new List<SharedCourse>();
        while (await reader.ReadAsync().ConfigureAwait(false))
            courses.Add(new SharedCourse(reader.GetString(0), reader.GetString(1), (float)reader.GetDouble(2), reader.GetString(3)));
        return courses;
    }
}
