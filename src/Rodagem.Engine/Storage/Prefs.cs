namespace Rodagem.Engine;

/// <summary>The running engine's persistent store, read and written the way gameplay code does it.</summary>
public static class Prefs
{
    static Store S => Runtime.Current.Store;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>Why nothing is saved in this run at all, or null while saving works.</summary>
    public static string? NotSavingReason => S.NotSavingReason;
    /// <summary>Writes pending changes now rather than at the end of the frame.</summary>
    public static void Save() => S.FlushIfChanged();
}
