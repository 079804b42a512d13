namespace HundredDays.Engine.Storage;

/// <summary>
/// The key-value store behind everything the player owns. Values keep their type: reading a key
/// as another type than it was written with gives the default. A set is read back at once; it
/// reaches the file with the other sets of its batch, which <see cref="Commit"/> closes: a batch
/// is saved whole or not at all, and batches are saved in the order they were closed.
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

    /// <summary>
    /// Closes the current batch: the sets and deletes since the last call are one game action. The
    /// host calls it after every fixed step, input event and frame; it never waits for the disk.
    /// </summary>
    void Commit();

    /// <summary>True while closed batches cannot reach the file (another program holds it, the disk is full); they wait and are retried in order.</summary>
    bool SaveBlocked { get; }
}
