using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// The numbered level's fade panel: its "FadeScreen" state dips to dark; during play (getting into the truck, the
/// bomb objective, the camp waking) it clears again, and once the level is over it settles half dark behind the
/// result, as the campaign's does.
/// </summary>
public static class NumberedFadePanel
{
    public static SceneObject Build(GameManager manager)
    {
        var canvas = UiBuild.Canvas("pnWait", MissionUi.FadeOrder);
        var shade = UiBuild.Image("Shade", canvas.Transform, Color.Clear).Fill();
        var animator = canvas.GameObject.AddComponent<Animator>();
        animator.AddState(GameManager.FadeState, 1.2f, t =>
        {
            float settle = manager.isFinished ? 0.45f : 0f;
            float alpha = t < 0.35f ? t / 0.35f * 0.85f : 0.85f - (t - 0.35f) / 0.65f * (0.85f - settle);
            shade.Color = new Color(0f, 0f, 0f, alpha);
        });
        return canvas.GameObject;
    }
}
