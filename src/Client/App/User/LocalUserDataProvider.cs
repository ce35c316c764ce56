/*
 * Reads and writes each user's progress as one file, encrypted unless the mode is Json, and
 * remembers the last user's id in a text file beside them. Load sorts failures in two: a file that
 * could not be opened blocks later saves to its path, while one that opened but gave no progress
 * is moved aside by the next Save. Both sets hold paths as built by FileOf. Init reads the last
 * user, so it comes before LastUserId is asked for.
 */
using System.Globalization;
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Velkas.Client.App.User;

/// <summary>Keeps one progress file per user. It never writes over a file that it could not use.</summary>
public sealed class LocalUserDataProvider(IAppFeatureProvider features) : IUserDataProvider
{
    readonly DataSaveLoadMode dataSaveLoadMode = VelkasApp.dataSaveLoadMode;
    readonly UserDataValidation dataValidation = new();
    readonly HashSet<string> unusableFiles = [];
    /// <summary>
    /// Entries are never removed, so Save keeps throwing for such a path as long as this object
    /// lives.
    /// </summary>
    readonly HashSet<string> unopenedFiles = [];

    public static string usersFolder => Path.Combine(Stage.current.dataFolder!, "Users");

    public string? LastUserId { get; private set; }

    static string lastUserFile => Path.Combine(usersFolder, "LastUser.txt");

    bool isBinary => dataSaveLoadMode != DataSaveLoadMode.Json;

    public void Init() => LoadLastUser();

    public void SetLastUserId(string userId)
    {
        LastUserId = userId;
        SaveLastUser();
    }

    public UserProgressData? Load(string userId)
    {
        string path = FileOf(userId);
        UserProgressData? data = null;
        try
        {
            data = LoadFromFile(path);
        }
        catch (Exception exception) when (AtomicFile.IsRefusal(exception))
        {
            Log.Error($"UserData cannot be opened, so nothing is saved in this run: {exception.Message}");
            unopenedFiles.Add(path);
            return null;
        }
        catch (Exception exception)
        {
            Log.Error($"UserData invalid: {exception.Message}");
        }

        // A file that does not exist ends up here too; marking it has no effect on disk, because
        // KeepAside moves only what exists.
        if (data == null)
            MarkUnusable(userId);
        return data;
    }

    public void MarkUnusable(string userId) => unusableFiles.Add(FileOf(userId));

    public void Save(string userId, UserProgressData data)
    {
        string path = FileOf(userId);
        if (unopenedFiles.Contains(path))
            throw new IOException($"{path} could not be read at start-up and is left alone");
        // Must come before the write, which would replace the only copy. If the move throws, the
        // mark stays and the next Save tries the move again.
        if (unusableFiles.Contains(path))
            KeepAside(path);
        SaveToFile(data, path);
        SetLastUserId(userId);
    }

    public void Dispose() => dataValidation.Dispose();

    static string? ReadIfPresent(string path)
    {
        // File.Exists also answers false for a file that is merely out of reach.
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Text that is not Base64 gives a FormatException, and a wrong length or padding a
    /// CryptographicException; both become null so that LoadRawData can choose what to do next.
    /// </summary>
    static string? TryDecrypt(string text)
    {
        try
        {
            return SimplerAES.instance.Decrypt(text);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            Log.Error("File is corrupted");
            return null;
        }
    }

    /// <summary>
    /// Throws for an invalid id, so one with a dot or a path separator never becomes a file name.
    /// Binary and Both share the .bin file; Json uses another one, so changing to it does not find
    /// progress saved by the other two.
    /// </summary>
    string FileOf(string userId) =>
        UserIds.IsValid(userId)
            ? Path.Combine(usersFolder, userId + (isBinary ? ".bin" : ".json"))
            : throw new ArgumentException("Invalid user id");

    void LoadLastUser()
    {
        try
        {
            LastUserId = UserIds.Accept(ReadIfPresent(lastUserFile));
        }
        catch (Exception exception) when (AtomicFile.IsRefusal(exception))
        {
            Log.Error($"The last user cannot be read: {exception.Message}");
        }
    }

    void SaveLastUser()
    {
        try
        {
            AtomicFile.WriteText(lastUserFile, LastUserId!);
        }
        catch (Exception exception) when (AtomicFile.IsRefusal(exception))
        {
            Log.Error($"The last user was not saved: {exception.Message}");
        }
    }

    /// <summary>
    /// Json returns the content as it stands, Binary only what decrypts to some text, and Both
    /// tries decryption first and then falls back to the content. For example, a .bin file starting
    /// with a brace is not Base64, so TryDecrypt gives null and Both returns the plain JSON.
    /// </summary>
    string? LoadRawData(string path)
    {
        string? content = ReadIfPresent(path);
        if (isBinary)
        {
            Log.Info("Load UserData from " + path);
            if (content != null && TryDecrypt(content) is { Length: > 0 } decrypted)
                return decrypted;
            if (dataSaveLoadMode == DataSaveLoadMode.Binary)
                return null;
        }

        Log.Info("Load UserData from " + path);
        if (content == null)
            Log.Warning("File not exists");
        return content;
    }

    UserProgressData? LoadFromFile(string path)
    {
        if (LoadRawData(path) is not { Length: > 0 } text)
            return null;
        JToken? node = JsonUtils.Parse(text);
        if (node == null)
        {
            Log.Error("File is corrupted");
            return null;
        }

        // Read before the check, which sets node to null when the version is missing or below
        // 0.6.0, such as 0.5.9.
        string? fromVersion = JsonUtils.GetString(node, "version");
        if (dataValidation.ValidateUserProgress(ref node))
        {
            Log.Warning($"User data migrated from {fromVersion} to {AppInfo.Version}");
            features.analytics.SendUserProgressMigration(fromVersion, AppInfo.Version);
        }

        if (JsonParser.ParseObject<UserProgressData>(node, null) is { version: not null } data)
            return data;
        Log.Error("UserData invalid");
        return null;
    }

    void KeepAside(string path)
    {
        if (File.Exists(path))
        {
            string aside = path + ".bad";
            // Looks for a free name so that no earlier copy is lost: with a.bin.bad and a.bin.bad1
            // taken, a.bin becomes a.bin.bad2.
            for (int number = 1; Path.Exists(aside); number++)
                aside = $"{path}.bad{number}";
            File.Move(path, aside);
        }

        // Reached only once the old file is out of the way, so later saves write over the new file
        // without moving it.
        unusableFiles.Remove(path);
    }

    void SaveToFile(UserProgressData data, string path)
    {
        string text = JsonUtils.Serialize(data, true);
        AtomicFile.WriteText(path, isBinary ? SimplerAES.instance.Encrypt(text) : text);
        // The size counts characters before encryption, so 2048 characters log as 2.00 whatever
        // the file takes on disk.
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"UserData saved to {path} ({text.Length / 1024f:F2}Kb)"));
    }
}
