namespace Korva.Engine.Storage;

/// <summary>The folders that the current host may write to. Whoever writes creates what is missing.</summary>
public static class Folders
{
    /// <summary>The player's own folder when no other is asked for.</summary>
    public static string DefaultData => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "lumiva");

    public static string Data => Host.Current.Options.DataFolder;

    /// <summary>Where every writer to <see cref="Data"/> reports how it went.</summary>
    public static DataFolderHealth Health => Host.Current.DataFolderHealth;

    /// <summary>What writes to <see cref="Data"/>, away from the frame.</summary>
    public static SaveWriter Writer => Host.Current.SaveWriter;

    /// <summary>For files that can be made again. It lies in the data folder, so it is this user's alone.</summary>
    public static string Cache => Path.Combine(Data, "cache");
}
