namespace LittleBakery.Engine.Platform;

/// <summary>Relative paths under the data folder: plain names joined by "/", never climbing out of it.</summary>
public static class DataPaths
{
    public static bool IsSafeRelative(string relativePath, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(relativePath))
        {
            error = "the path is empty";
        }
        else if (relativePath.StartsWith('/') || relativePath.Contains('\\', StringComparison.Ordinal) || relativePath.Contains('\0', StringComparison.Ordinal) || relativePath.Contains(':', StringComparison.Ordinal))
        {
            error = $"\"{relativePath}\" is not a plain path inside the data folder";
        }
        else if (relativePath.Split('/').Any(part => part is "" or "." or ".."))
        {
            error = $"\"{relativePath}\" would leave the data folder or names no file";
        }

        return error is null;
    }

    /// <summary>The path as stored: no trailing "/".</summary>
    public static string Normal(string relativePath) => relativePath.TrimEnd('/');
}
