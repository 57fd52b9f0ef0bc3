using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.Tests.Mission;

namespace Longshot.Game.Tests.Frontend;

/// <summary>
/// The frame-time readout (240 by 86 px at 720 lines, 8 px from the edge, wanted above the HUD's bottom row) finds a
/// spot covering no control, text or small picture on the screens where it used to sit on one: the hub (its
/// WEAPONS button), the settings (the field-of-view row), the controls view (a binding row) and a scoped mission
/// (the zoom slider).
/// </summary>
public class FrameTimeSpotTests
{
    private static readonly Vector2 Screen = new(1280, 720), Size = new(240, 86);
    private const float Margin = 8;

    [Fact]
    public void TheReadoutCoversNothingOnTheHubSettingsControlsOrAScopedMission()
    {
        var spot = new OverlaySpot();
        var problems = new List<string>();
        void Check(World world, string state, params string[] named) =>
            problems.AddRange(Covered(world, spot, named).Select(name => $"{state}: covers {name}"));

        using (var game = new MenuFixture(screen: Screen))
        {
            Check(game.Host.World, "hub", "btnWeaponStore");
            game.Click("btnSettings");
            game.CloseAds();
            game.Host.Step(2);
            Check(game.Host.World, "settings", "Field of view");
            game.Click("btnControls");
            game.Host.Step(2);
            Check(game.Host.World, "controls", "Fire", "Previous weapon");
            game.Window<ControlsManager>()!.Dispose();
            game.Window<SettingsManager>()!.Dispose();
            game.Host.Step(2);
        }

        using var mission = new MissionScene();
        mission.Host.World.ScreenSize = Screen;
        mission.Start();
        mission.Host.Step(2);
        mission.Host.Input.SetKey(Key.Z, true); // the scope goes up and its zoom slider shows
        mission.Host.Step(2);
        mission.Host.Input.SetKey(Key.Z, false);
        mission.Host.Step(3);
        Check(mission.Host.World, "scoped mission", "zoomSlider");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// What the readout's spot covers of the window on top (the canvas drawn last that shows anything) and of the
    /// things named: a control, a text (where its letters are) or a small picture.
    /// </summary>
    private static IEnumerable<string> Covered(World world, OverlaySpot spot, params string[] named)
    {
        var items = new List<UiDrawItem>();
        UiDrawOrder.Collect(world, items);
        var box = spot.Place(items, Screen, Size, Margin, new Vector2(Margin, Screen.Y - Size.Y - 96));
        float background = Screen.X * Screen.Y * OverlaySpot.BackgroundShare;
        var top = items.Last(i => OverlaySpot.IsContent(i, background)).Canvas;
        foreach (var item in items)
        {
            string name = item.Element is Label l ? l.Text : item.Element.GameObject.Name;
            if (!OverlaySpot.IsContent(item, background) || (item.Canvas != top && !named.Contains(name))) continue;
            var r = item.Element is Label label ? OverlaySpot.TextArea(label, item) : item.ScreenRect;
            if (box.X < r.Right && r.X < box.Right && box.Y < r.Bottom && r.Y < box.Bottom) yield return $"\"{name}\"";
        }
        foreach (string wanted in named)
            Assert.True(items.Any(i => (i.Element is Label l ? l.Text : i.Element.GameObject.Name) == wanted), $"nothing named \"{wanted}\" is shown");
    }
}
