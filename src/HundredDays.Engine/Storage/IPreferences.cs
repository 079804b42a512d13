namespace HundredDays.Engine.Storage;

/// <summary>
/// The key-value store behind everything the player owns. Values keep their type: reading a key
/// as another type than it was written with gives the default. Every set has reached the store
/// when it returns.
/// </summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);
}
