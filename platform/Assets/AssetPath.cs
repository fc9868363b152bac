namespace Platform.Assets;

/// <summary>
/// The one gate between a resource name and the file system. Names may use <c>\</c> or <c>/</c>;
/// anything that could leave the assets folder (a rooted path, a <c>..</c> segment, a drive, odd
/// characters) is refused before a path is ever built from it.
/// </summary>
public static class AssetPath
{
    /// <summary>The name with <c>/</c> separators, or an <see cref="ArgumentException"/> naming the path and the reason.</summary>
    public static string Normalize(string path)
    {
        if (!TryNormalize(path, out var normalized, out var reason))
            throw new ArgumentException($"Resource path \"{path}\" is not allowed: {reason}.");
        return normalized;
    }

    public static bool TryNormalize(string? path, out string normalized, out string reason)
    {
        normalized = "";
        if (string.IsNullOrEmpty(path))
        {
            reason = "it is empty";
            return false;
        }
        var p = path.Replace('\\', '/');
        foreach (var c in p)
        {
            if (!IsAllowed(c))
            {
                reason = $"character '{(char.IsControl(c) ? '?' : c)}' is outside [A-Za-z0-9_./-]";
                return false;
            }
        }
        if (p[0] == '/')
        {
            reason = "it is rooted";
            return false;
        }
        foreach (var segment in p.Split('/'))
        {
            if (segment.Length == 0)
            {
                reason = "it has an empty segment";
                return false;
            }
            if (segment == "." || segment == "..")
            {
                reason = $"it has a '{segment}' segment";
                return false;
            }
        }
        normalized = p;
        reason = "";
        return true;
    }

    /// <summary>Joins a checked name under root and makes sure the result is still inside root.</summary>
    public static string Combine(string root, string normalized)
    {
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, normalized));
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
            throw new ArgumentException($"Resource path \"{normalized}\" leaves its folder.");
        return full;
    }

    private static bool IsAllowed(char c) =>
        c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_' or '.' or '/' or '-';
}
