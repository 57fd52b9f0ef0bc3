using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.State;
using Longshot.Kit.Player;

namespace Longshot.Game.Mission;

/// <summary>
/// Places the player at one of the level's ten start slots and writes that slot's objective, both chosen by the
/// level number: levels 1, 11, 21 use slot 1, levels 10 and 20 slot 10.
/// </summary>
public sealed class Set_Player : Behaviour
{
    public const int Slots = 10;

    public SceneObject? fpsPlayer;
    public Transform[] fpsPlayerPos = Array.Empty<Transform>();
    public int positionNo;
    public Label? missionTxt;
    public string[] missionsStatment = Array.Empty<string>();

    /// <summary>The start slot (1 to 10) of a level number.</summary>
    public static int SlotOf(int level)
    {
        int slot = level % Slots;
        return slot <= 0 ? Slots + slot : slot;
    }

    protected override void Awake()
    {
        positionNo = SlotOf(Preferences.Instance.Level);
        var place = fpsPlayerPos[positionNo - 1];
        if (fpsPlayer != null)
        {
            fpsPlayer.Transform.Position = place.Position;
            fpsPlayer.Transform.Rotation = place.Rotation;
            // The kit's controller keeps its own view angles: it is placed facing the same way.
            if (fpsPlayer.GetComponent<FirstPersonController>() is { } controller)
            {
                var forward = place.Forward;
                controller.Place(place.Position, MathF.Atan2(forward.X, -forward.Z) * 180f / MathF.PI);
                controller.AddLook(new System.Numerics.Vector2(0f, MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI));
            }
        }
        if (missionTxt != null) missionTxt.Text = missionsStatment[positionNo - 1];
    }
}
