using System.Security.Cryptography;

namespace StuntDrive.Server.Storage;

/// <summary>Players and their tokens; a token is kept only as its SHA-256, so the database never holds one that works.</summary>
public sealed class PlayerStore(Database database)
{
    /// <summary>Registers a name; the new player and their token, or null when the name is taken (in any letter case).</summary>
    public async Task<(Player Player, string Token)?> CreateAsync(string name)
    {
        var token = Base64Url(RandomNumberGenerator.GetBytes(32));
        var player = new Player(Guid.NewGuid().ToString("N"), name);
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        try
        {
            var added = await connection.ExecuteAsync(
                "INSERT INTO players (id, name, name_key, token_hash, created_at) SELECT @id, @name, @key, @hash, @now "
                + "WHERE NOT EXISTS (SELECT 1 FROM players WHERE name_key = @key)",
                ("@id", player.Id), ("@name", name), ("@key", NameKey(name)), ("@hash", TokenHash(token)),
                ("@now", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())).ConfigureAwait(false);
            return added == 1 ? (player, token) : null;
        }
        catch (System.Data.Common.DbException e) when (e.IsUniqueViolation())
        {
            return null;
        }
    }

    /// <summary>The player a token belongs to, or null; the stored hash is compared in constant time.</summary>
    public async Task<Player?> FindAsync(string token)
    {
        var hash = TokenHash(token);
        await using var connection = await database.OpenAsync().ConfigureAwait(false);
        await using var command = connection.Prepare("SELECT id, name, token_hash FROM players WHERE token_hash = @hash", ("@hash", hash));
        await using var reader = await command.ExecuteReaderAsync().ConfigureAwait(false);
        if (!await reader.ReadAsync().ConfigureAwait(false)) return null;
        var stored = reader.GetString(2);
        return CryptographicOperations.FixedTimeEquals(Convert.FromHexString(stored), Convert.FromHexString(hash))
            ? new Player(reader.GetString(0), reader.GetString(1))
            : null;
    }

    /// <summary>What makes two names the same name: "Ann" and "ANN" are one player.</summary>
    private static string NameKey(string name) => name.ToUpperInvariant();

    private static string TokenHash(string token) => Convert.ToHexStringLower(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
