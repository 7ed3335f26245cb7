using System.Globalization;

namespace StuntDrive.Server.Api;

/// <summary>A whole number from a request's query, within bounds.</summary>
public static class QueryNumber
{
    /// <summary>The value of <paramref name="name"/>, <paramref name="absent"/> when it is not given, null when it is not a number from min to max.</summary>
    public static int? Read(HttpRequest request, string name, int? absent, int min, int max)
    {
        var text = request.Query[name].ToString();
        if (text.Length == 0) return absent;
        return text.Length <= 10 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max ? n : null;
    }
}
