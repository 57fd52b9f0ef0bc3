using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Campaign;

/// <summary>A mission group's card on the map selection screen: its name, its picture, its stars and the highlight frame.</summary>
public sealed class MissionGroupController : Behaviour
{
    public Label? txtName;
    public Image? imgMissionGroup;
    public SceneObject? border;

    /// <summary>Stars won in the group out of those it offers, "7 / 18".</summary>
    public Label? txtStars;
}
