namespace Tovik.Vardelin;

/// <summary>
/// The device-local key/value store. Reading a missing key gives its default and stores it; the file is written
/// only by <see cref="Save"/>.
/// </summary>
public interface IStorageService
{
    void Set(string key, string value);

    void SetBool(string key, bool value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    string Get(string key);

    int GetInt(string key);

    float GetFloat(string key);

    bool GetBool(string key);

    void Remove(string key);

    bool Exists(string key);

    void Save();

    void Clear();
}
