using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>The popup telling the player that no video is available; its button hides it again.</summary>
public sealed class No_Video_Available : Behaviour
{
    /// <summary>The popup's panel. Scene data.</summary>
    public SceneObject? no_Video_Panel;

    public void cancel()
    {
        if (no_Video_Panel) no_Video_Panel!.SetActive(false);
    }
}
