/*
 * Chooses lighting and log lines from the mission field, not from the stored level number, which
 * Start only logs. Awake publishes the component in a static field, where a later one replaces it.
 * MissionDone only logs and does not end the level.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Services;
using Longshot.Game.State;

namespace Longshot.Game.Mission;

/// <summary>Per-level lighting and log lines: the third mission is played at night (dim light, night sky, black ambient).</summary>
public sealed class MissionAI : Behaviour
{
    public const float NightIntensity = 0.1f;

    public enum Mission
    {
        Mission1, Mission2, Mission3, Mission4, Mission5, Mission6, Mission7, Mission8, Mission9, Mission10,
    }

    public static MissionAI? instance;

    public SceneObject? ootiCamera;
    /// <summary>
    /// Defaults to Mission1, the enum's zero value, so a component left unset logs as the first
    /// mission and leaves the lighting alone.
    /// </summary>
    public Mission mission;
    public Light? dirLight;
    public SkyMaterial? nightMode;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (mission == Mission.Mission3)
        {
            if (dirLight != null) dirLight.Intensity = NightIntensity;
            RenderSettings.Look.Sky = nightMode;
            RenderSettings.Look.AmbientColor = Color.Black;
        }
        if (mission == Mission.Mission1) Log.Info("Mission 1 Start");
        Log.Info("******* Level NO : " + Preferences.Instance.Level);
    }

    public void MissionDone()
    {
        if (mission == Mission.Mission1) Log.Info("Mission 1 Done");
        else if (mission == Mission.Mission2) Log.Info("Mission 2 Done");
    }
}
