using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>The full-screen fade panel: its animation state "FadeScreen" dips to dark and settles half dark behind the result.</summary>
public static class FadePanel
{
    public static SceneObject Build()
    {
        var canvas = UiBuild.Canvas("pnWait", MissionUi.FadeOrder);
        var shade = UiBuild.Image("Shade", canvas.Transform, Color.Clear).Fill();
        var animator = canvas.GameObject.AddComponent<Animator>();
        animator.AddState(GameManager.FadeState, 1.2f, t =>
        {
            float alpha = t < 0.35f ? t / 0.35f * 0.85f : 0.85f - (t - 0.35f) / 0.65f * 0.4f;
            shade.Color = new Color(0f, 0f, 0f, alpha);
        });
        return canvas.GameObject;
    }
}
