using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Engine.Ui;
using Longshot.Kit;
using Longshot.Kit.Visual;

namespace Longshot.Game.Frontend;

/// <summary>
/// The comfort and accessibility options, each under its own stored key with its default and bounds: a value that
/// is missing or outside its bounds reads as the default. Every reader goes to the store, so a change shows at once
/// wherever the option is used (the HUD, the scope, the bullet camera, the sound).
/// </summary>
public static class AccessibilitySettings
{
    public const string UiScaleKey = "UiScale";
    public const string ColourVisionKey = "ColourVision";
    public const string ReticleColourKey = "ReticleColour";
    public const string CaptionsKey = "Captions";
    public const string ScopeModeKey = "ScopeMode";
    public const string BreathModeKey = "BreathMode";
    public const string BulletCameraKey = "BulletCamera";
    public const string CalmEffectsKey = "CalmEffects";
    public const string MusicVolumeKey = "MusicVolume";
    public const string EffectsVolumeKey = "EffectsVolume";
    public const string InterfaceVolumeKey = "InterfaceVolume";
    public const string CuesVolumeKey = "CuesVolume";
    public const string OfferedKey = "AccessibilityOffered";

    /// <summary>The size of every window, popup and the HUD, in percent.</summary>
    public const int MinUiScale = 75, MaxUiScale = 200, DefaultUiScale = 100, UiScaleStep = 25;

    public const int MaxVolume = 100, VolumeStep = 10;

    /// <summary>The UI scale in percent; setting it stores it and applies it to the current world's UI at once.</summary>
    public static int UiScale
    {
        get => UiScaleIn(World.Current.Settings);
        set
        {
            StoredSettings.SetInt(UiScaleKey, Math.Clamp(value / UiScaleStep * UiScaleStep, MinUiScale, MaxUiScale));
            ApplyUiScale(World.Current);
        }
    }

    /// <summary>Hands the stored UI scale to the UI of <paramref name="world"/>; run when the game is set up and on every change.</summary>
    public static void ApplyUiScale(World world) => UiSystem.For(world).ContentScale = UiScaleIn(world.Settings) / 100f;

    private static int UiScaleIn(ISettingsStore store) =>
        store.HasKey(UiScaleKey) && store.GetInt(UiScaleKey) is var v && v >= MinUiScale && v <= MaxUiScale && v % UiScaleStep == 0 ? v : DefaultUiScale;

    public static ColourVision ColourVision
    {
        get => (ColourVision)Read(ColourVisionKey, 0, (int)ColourVision.BlueWeak, 0);
        set => StoredSettings.SetInt(ColourVisionKey, (int)value);
    }

    public static ReticleColour ReticleColour
    {
        get => (ReticleColour)Read(ReticleColourKey, 0, (int)ReticleColour.Cyan, (int)ReticleColour.Standard);
        set => StoredSettings.SetInt(ReticleColourKey, (int)value);
    }

    /// <summary>Captions of the sounds that matter in play, toward where they came from; off unless chosen.</summary>
    public static bool Captions
    {
        get => Read(CaptionsKey, 0, 1, 0) == 1;
        set => StoredSettings.SetInt(CaptionsKey, value ? 1 : 0);
    }

    /// <summary>The scope: raised by one press and lowered by the next (the default), or raised while the button is held.</summary>
    public static PressMode ScopeMode
    {
        get => (PressMode)Read(ScopeModeKey, 0, 1, (int)PressMode.Toggle);
        set => StoredSettings.SetInt(ScopeModeKey, (int)value);
    }

    /// <summary>Holding the breath: while the button is held (the default), or from one press to the next.</summary>
    public static PressMode BreathMode
    {
        get => (PressMode)Read(BreathModeKey, 0, 1, (int)PressMode.Hold);
        set => StoredSettings.SetInt(BreathModeKey, (int)value);
    }

    public static BulletCameraLength BulletCamera
    {
        get => (BulletCameraLength)Read(BulletCameraKey, 0, (int)BulletCameraLength.Skip, 0);
        set => StoredSettings.SetInt(BulletCameraKey, (int)value);
    }

    /// <summary>No slow motion behind the result popups, no red flash when hurt and no muzzle flash.</summary>
    public static bool CalmEffects
    {
        get => Read(CalmEffectsKey, 0, 1, 0) == 1;
        set => StoredSettings.SetInt(CalmEffectsKey, value ? 1 : 0);
    }

    public static int MusicVolume { get => Volume(MusicVolumeKey); set => SetVolume(MusicVolumeKey, value); }
    public static int EffectsVolume { get => Volume(EffectsVolumeKey); set => SetVolume(EffectsVolumeKey, value); }
    public static int InterfaceVolume { get => Volume(InterfaceVolumeKey); set => SetVolume(InterfaceVolumeKey, value); }
    public static int CuesVolume { get => Volume(CuesVolumeKey); set => SetVolume(CuesVolumeKey, value); }

    /// <summary>The first-launch panel of these options has been shown (it is offered once).</summary>
    public static bool Offered
    {
        get => StoredSettings.GetInt(OfferedKey) == 1;
        set => StoredSettings.SetInt(OfferedKey, value ? 1 : 0);
    }

    /// <summary>
    /// The first-launch panel is due: the privacy panel's Continue stored 0 under the key, and the panel has not been
    /// closed since. A player from before the panel existed (no key) is not offered it; the settings hold it all.
    /// </summary>
    public static bool OfferDue => StoredSettings.HasKey(OfferedKey) && StoredSettings.GetInt(OfferedKey) == 0;

    /// <summary>Hands the four stored volumes to the audio of <paramref name="world"/>; run when the game is set up and on every change.</summary>
    public static void ApplyVolumes(World world)
    {
        var audio = AudioSystem.Of(world);
        var store = world.Settings;
        audio.SetVolume(SoundKind.Music, VolumeIn(store, MusicVolumeKey) / 100f);
        audio.SetVolume(SoundKind.Effects, VolumeIn(store, EffectsVolumeKey) / 100f);
        audio.SetVolume(SoundKind.Interface, VolumeIn(store, InterfaceVolumeKey) / 100f);
        audio.SetVolume(SoundKind.Cues, VolumeIn(store, CuesVolumeKey) / 100f);
    }

    /// <summary>A kit configuration for play: <paramref name="config"/> with the options the kit reads each frame.</summary>
    public static KitConfig ForKit(KitConfig config) => new()
    {
        AutoFire = config.AutoFire,
        Enemies = config.Enemies,
        EnemyLayer = config.EnemyLayer,
        PlayerLayer = config.PlayerLayer,
        WeaponLayer = config.WeaponLayer,
        ReactionScale = config.ReactionScale,
        AccuracyScale = config.AccuracyScale,
        HearingScale = config.HearingScale,
        Captions = static () => Captions,
        BreathToggle = static () => BreathMode == PressMode.Toggle,
        CalmEffects = static () => CalmEffects,
        Reticle = static () => ReticleColour,
        ColourVision = static () => ColourVision,
    };

    private static int Volume(string key) => VolumeIn(World.Current.Settings, key);

    private static int VolumeIn(ISettingsStore store, string key) =>
        store.HasKey(key) && store.GetInt(key) is var v && v >= 0 && v <= MaxVolume ? v : MaxVolume;

    /// <summary>Stores a volume and applies all four at once.</summary>
    private static void SetVolume(string key, int value)
    {
        StoredSettings.SetInt(key, Math.Clamp(value, 0, MaxVolume));
        ApplyVolumes(World.Current);
    }

    private static int Read(string key, int min, int max, int fallback) =>
        StoredSettings.HasKey(key) && StoredSettings.GetInt(key) is var v && v >= min && v <= max ? v : fallback;
}
