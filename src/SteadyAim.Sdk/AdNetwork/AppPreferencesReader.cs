namespace SteadyAim.Sdk;

/// <summary>The ad network's reader of the app's stored preferences, where the consent SDK keeps the TCF values.</summary>
public sealed class AppPreferencesReader
{
    private readonly PreferenceStore store;

    internal AppPreferencesReader(PreferenceStore store) => this.store = store;

    /// <summary>The text under the key, or null when there is none.</summary>
    public string? GetString(string key) => store.HasKey(key) ? store.GetString(key, "") : null;

    /// <summary>The integer under the key, 0 when there is none.</summary>
    public int GetInt(string key) => store.GetInt(key, 0);
}
