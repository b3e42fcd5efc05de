namespace Tarvolin.Core.Data;

/// <summary>The whole-number values of the preferences store that services keep (counters, flags). An absent key reads as the default.</summary>
public interface IIntPreferences
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    bool HasKey(string key);
}
