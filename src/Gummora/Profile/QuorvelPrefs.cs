/*
 * Keeps bools, ints and floats as culture-independent text in the current platform's settings
 * store and parses them back. A getter returns the caller's default only when the store gives null
 * for the key. Text that is present but does not parse reads as false or zero instead.
 */
using System.Globalization;
using Gummora.Platform;

namespace Gummora.Profile;

/// <summary>The thin wrapper every setting and save value goes through; all values are stored as text.</summary>
public static class QuorvelPrefs
{
    /// <summary>
    /// Looked up on every call, so no store is cached here.
    /// </summary>
    static ISettingsStore Store => PlatformServices.Current.settings;

    public static void SetBool(string key, bool value) => Store.SetString(key, value ? "True" : "False");

    public static bool GetBool(string key, bool defaultvalue)
    {
        var text = Store.GetString(key);
        if (text == null) return defaultvalue;
        return bool.TryParse(text, out var v) && v;
    }

    public static void SetInt(string key, int value) => Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static int GetInt(string key, int defaultvalue)
    {
        var text = Store.GetString(key);
        if (text == null) return defaultvalue;
        // Stored "12.5" or a number beyond the int range gives 0, even when defaultvalue is 5.
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary>
    /// "R" writes enough digits for GetFloat to parse back the same value.
    /// </summary>
    public static void SetFloat(string key, float value) => Store.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static float GetFloat(string key, float defaultvalue)
    {
        var text = Store.GetString(key);
        if (text == null) return defaultvalue;
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
    }

    /// <summary>
    /// Null becomes empty text, because a null from the store means a missing key to the getters.
    /// </summary>
    public static void SetString(string key, string? value) => Store.SetString(key, value ?? "");

    public static string GetString(string key, string defaultvalue) => Store.GetString(key) ?? defaultvalue;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();
}
