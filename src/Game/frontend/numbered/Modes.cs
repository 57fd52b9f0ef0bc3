using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Game.Frontend;

/// <summary>One mode of the mode screen, as the scene describes it.</summary>
public sealed class Modes
{
    public string name = "";
    public bool locked;
    public SceneObject? lockImg;
    public Button? modeBtn;
}
