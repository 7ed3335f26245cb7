using StuntDrive.Platform.Files;

namespace StuntDrive.Platform.Logging;

/// <summary>
/// A text file of lines that never grows past a cap: once the next line would pass it, the file becomes the
/// previous one (replacing the one before) and a new file starts. An append starts on a fresh line even after a
/// torn last line (a run killed mid-write), so no good line is glued onto a bad one. The file is UTF-8 without a
/// byte-order mark, so line-by-line readers (JSON lines) take every line; a file that starts with one (written by
/// another tool) loses the mark on the next append and keeps its lines.
/// </summary>
public static class CappedFile
{
    /// <summary>
    /// Appends one line of UTF-8 (given without its newline); throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/>, and <see cref="NotAFileException"/> for a device, a pipe or a folder in
    /// the file's place (never opened: a pipe would take lines until it is full, and then hold the game).
    /// </summary>
    public static void Append(string path, string previousPath, long maxBytes, ReadOnlySpan<byte> line)
    {
        if (BoundedFile.KindOf(path) == FileKind.Special) throw new NotAFileException();
        var existing = File.Exists(path) ? new FileInfo(path).Length : 0;
        if (existing > 0 && existing + line.Length + 2 > maxBytes) File.Move(path, previousPath, overwrite: true);
        using var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        DropByteOrderMark(stream);
        if (stream.Length > 0)
        {
            stream.Seek(-1, SeekOrigin.End);
            if (stream.ReadByte() != '\n') stream.WriteByte((byte)'\n');
        }
        stream.Seek(0, SeekOrigin.End);
        stream.Write(line);
        stream.WriteByte((byte)'\n');
    }

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static void DropByteOrderMark(FileStream stream)
    {
        if (stream.Length < ByteOrderMark.Length) return;
        Span<byte> start = stackalloc byte[3];
        stream.Seek(0, SeekOrigin.Begin);
        stream.ReadExactly(start);
        if (!start.SequenceEqual(ByteOrderMark)) return;
        var rest = new byte[stream.Length - ByteOrderMark.Length];
        stream.ReadExactly(rest);
        stream.SetLength(0);
        stream.Write(rest);
    }
}
