using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>One level of a mission group: its content, inactive until play starts, and the player's start placement.</summary>
public sealed class LevelsHandler
{
    public string name = "";
    public SceneObject? levelObj;
    public Transform? startPos;
    public bool showTime;
    public float time;
    public bool showCutScene;
    public SceneObject? cutScene;
    public bool showStartCamLerp;
    public Transform? lerpTargetPos;
}
