namespace Velkas.Client.App.User;

/// <summary>A user id names a file, so only plain ones are accepted.</summary>
public static class UserIds
{
    public static bool IsValid(string? id) =>
        id is { Length: >= 1 and <= 128 } && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');

    /// <summary>The id without white space around it; null when there is none or it is not valid.</summary>
    public static string? Accept(string? id)
    {
        id = id?.Trim();
        if (IsValid(id))
            return id;
        if (!string.IsNullOrEmpty(id))
            Log.Warning("An invalid user id is ignored");
        return null;
    }
}
