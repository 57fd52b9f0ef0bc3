using Longshot.Engine.Core;
using Longshot.Engine.Settings;

namespace Longshot.Game.State;

/// <summary>
/// The numbered-level record: sound, level, unlock count and score, kept in memory and written back whole
/// whenever one of them changes. Each value is stored under its field's own name (the keys in <see cref="SettingsKeys"/>).
/// </summary>
public sealed class Preferences
{
    // The record belongs to the world whose store it was loaded from; a new host starts a new record.
    private static Preferences _instance => World.Current.Service(static _ => new Preferences());

    private int _sound;
    private int _Level;
    private int _LevelUnlock;
    private int _score;

    private Preferences()
    {
        _sound = 1;
        _Level = 1;
        _LevelUnlock = 1;
        Load();
    }

    public static Preferences Instance => _instance;

    public int Sound
    {
        get => _sound;
        set { _sound = value; Save(); }
    }

    /// <summary>The level number the player pressed, counted from 1.</summary>
    public int Level
    {
        get => _Level;
        set { _Level = value; Save(); }
    }

    /// <summary>Level button i (from 0) is open while i is at most this value.</summary>
    public int UnlockLevel
    {
        get => _LevelUnlock;
        set { _LevelUnlock = value; Save(); }
    }

    public int Score
    {
        get => _score;
        set { _score = value; Save(); }
    }

    /// <summary>Reads the four values; absent keys read 0, replacing the creation values.</summary>
    public void Load()
    {
        _sound = StoredSettings.GetInt(SettingsKeys.PreferencesSound);
        _Level = StoredSettings.GetInt(SettingsKeys.PreferencesLevel);
        _LevelUnlock = StoredSettings.GetInt(SettingsKeys.PreferencesLevelUnlock);
        _score = StoredSettings.GetInt(SettingsKeys.PreferencesScore);
    }

    public void Save()
    {
        StoredSettings.SetInt(SettingsKeys.PreferencesSound, _sound);
        StoredSettings.SetInt(SettingsKeys.PreferencesLevel, _Level);
        StoredSettings.SetInt(SettingsKeys.PreferencesLevelUnlock, _LevelUnlock);
        StoredSettings.SetInt(SettingsKeys.PreferencesScore, _score);
    }

    /// <summary>Erases the whole store of the game (every key, not only these four), flushes it, then reloads.</summary>
    public void Reset()
    {
        StoredSettings.DeleteAll();
        StoredSettings.Save();
        Load();
    }
}
